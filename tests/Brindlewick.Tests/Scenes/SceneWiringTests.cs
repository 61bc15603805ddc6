using System.Reflection;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Xunit.Abstractions;

namespace Brindlewick.Tests.Scenes;

/// <summary>
/// Every scene as its builder leaves it: a reference a component declares never empty (a field typed without
/// <c>?</c>) is filled, so a builder that forgot one fails here rather than when the field is first used.
/// </summary>
public class SceneWiringTests(ITestOutputHelper output)
{
    private static readonly NullabilityInfoContext Nullability = new();

    [Fact]
    public void Every_scene_fills_every_reference_its_components_declare_never_empty()
    {
        using GameRun run = GameRun.AtTitle();
        var unset = new SortedSet<string>(StringComparer.Ordinal);
        var checkedFields = new HashSet<string>(StringComparer.Ordinal);
        int references = 0;
        // The loading screen goes on to the next scene by itself, so it is looked at last.
        foreach (string scene in run.Host.Engine.Scenes.Registered.OrderBy(s => s == SceneNames.Loading).ToList())
        {
            // Each bakery scene opens at its own level, as the place button would open it.
            CPlayerDataHandler.instance.data.bakeryLevel = scene switch { SceneNames.Bakery => 2, SceneNames.BakeryLv3 => 3, _ => 1 };
            run.Host.LoadScene(scene);
            run.Host.Step(2);
            foreach (Component component in run.Host.Engine.Objects.FindAll<Component>(includeInactive: true))
            {
                if (component.GetType().Assembly != typeof(CGame).Assembly) continue;
                foreach (FieldInfo field in NeverEmptyReferences(component.GetType()))
                {
                    references++;
                    checkedFields.Add($"{field.DeclaringType!.Name}.{field.Name}");
                    object? value = field.GetValue(component);
                    if (value == null) unset.Add($"{scene}: {component} .{field.Name}");
                    else if (value is Array entries && NeverEmptyEntries(field))
                    {
                        references += entries.Length;
                        for (int i = 0; i < entries.Length; i++)
                            if (entries.GetValue(i) == null) unset.Add($"{scene}: {component} .{field.Name}[{i}]");
                    }
                }
            }
        }
        output.WriteLine($"{references} references checked ({checkedFields.Count} fields of {checkedFields.Select(f => f.Split('.')[0]).Distinct().Count()} component types) over {run.Host.Engine.Scenes.Registered.Count()} scenes");
        Assert.Empty(unset);
    }

    /// <summary>An array whose entries are declared never empty either (a flat array of references).</summary>
    private static bool NeverEmptyEntries(FieldInfo field) =>
        field.FieldType.GetElementType() is Type entry && !entry.IsValueType && !entry.IsArray
        && Nullability.Create(field).ElementType?.WriteState == NullabilityState.NotNull;

    /// <summary>The public instance fields of a reference type that the component declares never empty.</summary>
    private static IEnumerable<FieldInfo> NeverEmptyReferences(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && !f.IsInitOnly && Nullability.Create(f).WriteState == NullabilityState.NotNull);
}
