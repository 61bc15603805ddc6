using Brindlewick.Engine.Platform;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core.Data;

/// <summary>
/// Reads the data tables shipped as text resources (one resource per table, by its name) into
/// their holders. A broken table stops the load with a <see cref="DataTableException"/>; the
/// tables after it stay empty.
/// </summary>
public sealed class CDataLoader
{
    private readonly ITextResources resources;

    /// <summary>The loader of the running game, on the engine's text resources.</summary>
    public static CDataLoader instance
    {
        get => field ??= new CDataLoader();
        set;
    }

    public CDataLoader() : this(GameEngine.Current.Platform)
    {
    }

    public CDataLoader(PlatformServices platform)
        : this(platform.TextResources, () => GameLanguage.Read(platform.Preferences))
    {
    }

    public CDataLoader(ITextResources resources, Func<int> language)
    {
        this.resources = resources;
        this.language = language;
    }

    /// <summary>
    /// The localisation column to load, 1 English or 2 Chinese. It follows the "Language"
    /// preference until the run-wide settings object exists; that object then points it at its
    /// own language field. Any other value reads as English.
    /// </summary>
    public Func<int> language { get; set; }

    public IReadOnlyList<TableRow> loadFromFile(string name)
    {
        string text = resources.Load(name) ?? throw new DataTableException(name, "the resource is missing");
        return TableParser.Parse(name, text);
    }

    public void LoadData()
    {
        DConstants.populateData(loadFromFile("Constants"));
        // The kitchen divides by it for every instant-finish price.
        if (DConstants.get("CANDY_TO_GOLD") <= 0) throw new DataTableException("Constants", "\"CANDY_TO_GOLD\" must be there and above 0");
        ReloadLanguage();
        DPlantDictionary.populateData(loadFromFile("MasterPlant"));
        DIngredientsDictionary.populateData(loadFromFile("MasterIngredients"));
        DFoodsDictionary.populateData(loadFromFile("MasterFoods"));
        DFarmExpandPrice.populateData(loadFromFile("FarmExpandPrice"));
        DCharacterDictionary.populateData(loadFromFile("Characters"));
        DDeliveryDescDictionary.populateData(loadFromFile("DeliveryDescriptions"));
        DAchievement.populateData(loadFromFile("Achievements"));
        DDecorationDictionary.populateData(loadFromFile("MasterDecoration"));
        DPlates.populateData(loadFromFile("Plates"));
        DSpeechList.populateData(loadFromFile("CustomerSpeech"));
        DMoneyDictionary.populateData(loadFromFile("BuyMoney"));
        DCandyMachineDictionary.populateData(loadFromFile("CandyMachine"));
        DTutorialList.populateData(loadFromFile("Tutorial"));
    }

    public void ReloadLanguage() =>
        DLanguage.populateData(loadFromFile("Localization"), GameLanguage.FromStored(language()));
}
