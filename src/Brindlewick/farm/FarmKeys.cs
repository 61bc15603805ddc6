/*
 * Holds the string keys that the farm code hands to two lookups: the upper-case names go to
 * DConstants.get for numbers such as the grid side, and the brindlewick.farm keys go to
 * DLanguage.getText for text in the player's language. Texts that may hold line-break marks then
 * pass through LineBreaks before a text box shows them. The strings must match the entries of
 * those lookups, so changing one here means changing its entry too.
 */
namespace Brindlewick.Farm;

/// <summary>The farm's localisation keys and constant names.</summary>
public static class FarmKeys
{
    /// <summary>
    /// Side of the square grid, in plots: buildGrid takes it as the upper limit and the auto-plant
    /// panel as its row stride.
    /// </summary>
    public const string MaximumFarmTiles = "MAXIMUM_FARM_TILES";
    public const string StartingFarmTiles = "STARTING_FARM_TILES";
    public const string SpinDuration = "SPIN_DURATION";

    public const string Seeds = "brindlewick.farm.1";
    public const string DiscardTitle = "brindlewick.farm.16";
    public const string ExpandTitle = "brindlewick.farm.17";
    public const string ExpandText = "brindlewick.farm.18";
    public const string Oops = "brindlewick.farm.21";
    public const string NotEnoughGold = "brindlewick.farm.22";
    public const string ReadyToHarvest = "brindlewick.farm.23";
    public const string RipenedWhilePrompting = "brindlewick.farm.24";
    public const string BoostTitle = "brindlewick.farm.25";
    public const string DoubleText = "brindlewick.farm.26";
    public const string AlreadyDoubled = "brindlewick.farm.27";
    public const string InstantText = "brindlewick.farm.28";
    public const string NotEnoughCandy = "brindlewick.farm.29";
    public const string DiscardText = "brindlewick.farm.30";
    public const string StorageFull = "brindlewick.farm.31";
    public const string Crops = "brindlewick.farm.32";
    public const string NothingToWater = "brindlewick.farm.41";
    public const string PaidWaterTooDear = "brindlewick.farm.42";
    public const string NothingRipe = "brindlewick.farm.44";
    public const string PaidHarvestTooDear = "brindlewick.farm.45";
    public const string HarvestRunning = "brindlewick.farm.46";
    public const string EmptyTemplate = "brindlewick.farm.48";
    public const string TemplateTooDear = "brindlewick.farm.49";
    public const string FarmNotEmpty = "brindlewick.farm.51";
    public const string PlantAll = "brindlewick.farm.52";
    public const string TotalCost = "brindlewick.farm.53";
    public const string NoticeTitle = "brindlewick.farm.54";
    public const string AutoPlantTitle = "brindlewick.farm.55";
    public const string DoNotShowAgain = "brindlewick.farm.56";
    public const string NoticePrefix = "brindlewick.notice.";

    /// <summary>
    /// Replaces the exact lower-case break mark with a newline; the ordinal match leaves an
    /// upper-case or self-closing form of the mark in the text as it is.
    /// </summary>
    public static string LineBreaks(string text) => text.Replace("<br>", "\n", StringComparison.Ordinal);
}
