using Brindlewick.Core.Save;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Core.Save;

namespace Brindlewick.Tests.Core;

/// <summary>A new game as the live record, over the fixture tables with the constants a test gives.</summary>
internal sealed class RecordFixture : IDisposable
{
    public RecordFixture(string constants = "", IReadOnlyDictionary<string, string>? tables = null)
    {
        var replacements = new Dictionary<string, string>(tables ?? new Dictionary<string, string>())
        {
            ["Constants"] = TableFixture.Constants + constants,
        };
        Sandbox = new SaveSandbox();
        TableFixture.Load(replacements);
        CPlayerDataHandler.instance = Sandbox.Handler;
        Sandbox.Handler.Init();
    }

    public SaveSandbox Sandbox { get; }
    public DPlayerData Data => Sandbox.Handler.data;

    /// <summary>Adds a storage entry as the game's adders do, under the next free id.</summary>
    public CStorageItem Store(int itemType, int itemId, int qty)
    {
        var item = new CStorageItem(Data.storageItemId, itemType, itemId, qty);
        Data.storageItem[item.id] = item;
        Data.storageItemId++;
        return item;
    }

    /// <summary>Entries of one kind that fill its stacks of 100 exactly.</summary>
    public void FillKind(int itemType, int stacks, int itemId = 50)
    {
        for (int i = 0; i < stacks; i++) Store(itemType, itemId + i, 100);
    }

    public void Dispose() => Sandbox.Dispose();
}
