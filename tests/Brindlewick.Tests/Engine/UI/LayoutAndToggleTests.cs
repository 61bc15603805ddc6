/*
 * Checks two UI parts on a headless host: a LayoutGroup that places and sizes a row, and a
 * ToggleGroup that keeps one choice. UiFixture builds the boxes, and a Step runs before positions
 * are read or clicks are sent.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tests.Engine.UI;

public class LayoutAndToggleTests
{
    [Fact]
    public void A_row_places_its_active_children_left_to_right_and_grows_to_fit_them()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        Image row = UiFixture.Box("Row", canvas.Transform, Vector2.Zero, new Vector2(10, 100));
        LayoutGroup layout = row.GameObject.AddComponent<LayoutGroup>();
        layout.Spacing = 10;
        layout.FitContent = true;
        Image a = UiFixture.Box("A", row.Transform, Vector2.Zero, new Vector2(50, 50));
        Image hidden = UiFixture.Box("Hidden", row.Transform, Vector2.Zero, new Vector2(50, 50));
        // An inactive child takes neither width nor spacing; if counted, it would add 50 + 10 to
        // the row.
        hidden.GameObject.SetActive(false);
        Image b = UiFixture.Box("B", row.Transform, Vector2.Zero, new Vector2(80, 50));
        host.Step();

        // 50 + 10 + 80 = 140. The positions below are those of the centres: A at 50 / 2 = 25, B at
        // 50 + 10 + 80 / 2 = 100.
        Assert.Equal(140, row.RectTransform.Size.X);
        Assert.Equal(new Vector2(25, -50), a.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(100, -50), b.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Toggles_of_a_group_are_exclusive_and_a_click_flips_one()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        var group = new GameObject("Group").AddComponent<ToggleGroup>();
        Toggle MakeToggle(string name, float x)
        {
            Image box = UiFixture.Box(name, canvas.Transform, new Vector2(x, 0), new Vector2(100, 100));
            Toggle t = box.GameObject.AddComponent<Toggle>();
            group.Register(t);
            return t;
        }
        Toggle english = MakeToggle("English", -200), chinese = MakeToggle("Chinese", 200);
        var changes = new List<bool>();
        chinese.OnValueChanged.AddListener(changes.Add);
        english.IsOn = true;
        host.Step();

        // English goes off through the group, without being clicked itself.
        host.Click("Chinese");
        Assert.True(chinese.IsOn);
        Assert.False(english.IsOn);
        host.Click("Chinese"); // a group that may not be empty keeps its choice
        Assert.True(chinese.IsOn);
        // The listener sits on Chinese alone and hears one change: the second click flips nothing,
        // so it must raise nothing.
        Assert.Equal([true], changes);
    }
}
