/*
 * Fills the seed shop's rows from the plant dictionary when the component starts, matching row k
 * with plant id k + 1. The row's widgets sit in parallel arrays, so one index addresses the same
 * row in all of them. The other methods act on demand: they grey rows for the tutorial and switch
 * the game's scrolling.
 */
using System.Globalization;
using System.Text;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Farm;

/// <summary>The seed shop's eight rows: each crop's picture, name, seed price, growing time and yield.</summary>
public sealed class SFarmShop : Component
{
    public const int RowCount = 8;
    public static readonly Color TutorialGrey = new(70, 70, 70);

    public SFarmHandler farmHandler = null!;
    public Image[] itemImages = new Image[RowCount];
    public Image[] itemPanel = new Image[RowCount];
    public Image[] timePanel = new Image[RowCount];
    public Image[] coinImage = new Image[RowCount];
    public Text[] itemTitles = new Text[RowCount];
    public Text[] itemPrices = new Text[RowCount];
    public Text[] itemTime = new Text[RowCount];
    public Text[] itemReapQty = new Text[RowCount];

    protected override void Start() => generateFarmShop();

    public void generateFarmShop()
    {
        for (int k = 0; k < RowCount; k++)
        {
            // Plant ids start at 1 while rows start at 0. An id without an entry leaves its row as
            // it was.
            if (!DPlantDictionary.plants.TryGetValue(k + 1, out DMasterPlant? row)) continue;
            itemImages[k].Sprite = k < farmHandler.carrotSprites.Length ? farmHandler.carrotSprites[k] : null;
            itemTitles[k].Content = DLanguage.getText(row.name);
            // The figure covers the whole yield: 3 pieces at 5 each show 15.
            itemPrices[k].Content = (row.reapQty * row.price).ToString(CultureInfo.InvariantCulture);
            itemTime[k].Content = growingTimeLabel(row.growTime);
            itemReapQty[k].Content = "x" + row.reapQty.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The row's time: 1.5 s short of the growing time, in whole hours, minutes and seconds ("1h 1m ", "28s").</summary>
    public static string growingTimeLabel(float growTime)
    {
        // The cast drops the fraction, so 30 becomes 28.5 and then 28. A growing time under 2.5
        // leaves no whole second and gives an empty label.
        long t = (long)Math.Truncate(growTime - 1.5f);
        var label = new StringBuilder();
        if (t >= 3600) { label.Append((t / 3600).ToString(CultureInfo.InvariantCulture)).Append("h "); t %= 3600; }
        if (t >= 60) { label.Append((t / 60).ToString(CultureInfo.InvariantCulture)).Append("m "); t %= 60; }
        if (t >= 1) label.Append(t.ToString(CultureInfo.InvariantCulture)).Append('s');
        return label.ToString();
    }

    public void tutorialMode()
    {
        // Starts at 1 so that the first row keeps its colours.
        for (int k = 1; k < itemImages.Length; k++)
        {
            foreach (Graphic g in new Graphic[] { itemImages[k], itemPanel[k], timePanel[k], coinImage[k], itemTitles[k], itemPrices[k], itemTime[k], itemReapQty[k] })
                g.Color = TutorialGrey;
        }
    }

    public void enableScroll() { if (CGame.instance != null) CGame.instance.scrollable = true; }

    public void disableScroll() { if (CGame.instance != null) CGame.instance.scrollable = false; }
}
