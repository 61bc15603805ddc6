using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World;
using Brindlewick.Engine.World.Iso;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Kitchen;

/// <summary>
/// The kitchen of a bakery scene: per appliance a queue of cooking slots kept in the save, the
/// queueing of a recipe (which takes its crop and ingredients from storage), the clock that moves
/// cooked food into the ready queues, the instant finish for candy, extra slots for gold, and the
/// panel through which the player cooks.
/// </summary>
public sealed partial class SKitchen : Component
{
    public const string CandyToGoldKey = "CANDY_TO_GOLD";
    public const string NoFreeSlotKey = "brindlewick.bakery.30";
    public const int TUTORIAL_FINISHED = TutorialPhase.TUTORIAL_FINISHED;

    /// <summary>0 in the small bakery, 1 in the big one: which controller the kitchen calls.</summary>
    public int bakeryType;
    public SBakery? bakery;
    public SSmallBakery? smallBakery;
    public SBakeryRequirement? requirementDialog;
    public IsoWorld? isoWorld;

    /// <summary>The appliance objects by appliance type − 1; an entry may be missing.</summary>
    public SKitchenAppliances?[] appliances = new SKitchenAppliances?[DPlayerData.ApplianceCount];
    public SpriteRenderer?[] applianceSprite = new SpriteRenderer?[DPlayerData.ApplianceCount];
    public Sprite?[] defaultSprite = new Sprite?[DPlayerData.ApplianceCount];
    public List<Sprite?> blenderAnimation = [], ovenAnimation = [], bowlAnimation = [], toasterAnimation = [],
        panAnimation = [], steamerAnimation = [], cuttingBoardAnimation = [], pizzaOvenAnimation = [];

    public int applianceType = 1;
    public float refreshTimer;
    public Routine?[] appliancesAnimation = [];
    public IEnumerator<object?>?[] animationSteps = [];
    public bool[] animationOn = [];

    /// <summary>The controller of this scene, whichever twin it is.</summary>
    public SBakeryBase? controller => bakeryType == 1 ? bakery : smallBakery;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    private static DateTime now => GameEngine.Current.Platform.Clock.Now;

    protected override void Start()
    {
        int n = appliances.Length;
        appliancesAnimation = new Routine?[n];
        animationSteps = new IEnumerator<object?>?[n];
        animationOn = new bool[n];
        for (int i = 0; i < n; i++) animationSteps[i] = animateAppliances(i + 1);
        applianceType = 1;
        generateKitchenContent();
    }

    public List<Sprite?> animationOf(int type) => type switch
    {
        1 => blenderAnimation,
        2 => ovenAnimation,
        3 => bowlAnimation,
        4 => toasterAnimation,
        5 => panAnimation,
        6 => steamerAnimation,
        7 => cuttingBoardAnimation,
        _ => pizzaOvenAnimation,
    };

    // Storage.

    public bool ingredientsCheck(int foodID)
    {
        if (!DFoodsDictionary.foods.TryGetValue(foodID, out DMasterFoods? food)) return false;
        if (KitchenStock.held(ItemType.Crop, food.carrot) < food.carrotQuantity) return false;
        for (int i = 0; i < food.ingredients.Count; i++)
            if (KitchenStock.held(ItemType.Ingredient, food.ingredients[i]) < food.ingredientsQuantity[i]) return false;
        return true;
    }

    public void takeIngredients(int foodID)
    {
        DMasterFoods food = DFoodsDictionary.foods[foodID];
        take(ItemType.Crop, food.carrot, food.carrotQuantity);
        for (int i = 0; i < food.ingredients.Count; i++) take(ItemType.Ingredient, food.ingredients[i], food.ingredientsQuantity[i]);
    }

    private static void take(int itemType, int itemId, int qty)
    {
        CStorageItem? entry = KitchenStock.firstEntry(itemType, itemId);
        if (entry != null) entry.qty -= qty;
    }

    // Queueing.

    /// <summary>Queues a recipe on the open appliance: into its first idle slot, starting when the slots ahead of it end.</summary>
    public void addFoodToQueue(int foodID)
    {
        if (!ingredientsCheck(foodID))
        {
            requirementDialog?.showRequirements(foodID);
            return;
        }
        int t = applianceType;
        List<DKitchenSlot> slots = data.kitchenSlots[t - 1];
        int owned = Math.Min(data.ownedKitchenSlots[t - 1], slots.Count);
        int free = -1;
        for (int i = 0; i < owned; i++)
            if (!slots[i].isCooking) { free = i; break; }
        if (free < 0)
        {
            SDialogBox ok = SDialog.instance!.okDialog;
            ok.isHavePrice = false;
            ok.setTitleText(DLanguage.getText(SBakeryBase.OopsKey).Replace("<br>", "\n", StringComparison.Ordinal));
            ok.setDialogText(DLanguage.getText(NoFreeSlotKey).Replace("<br>", "\n", StringComparison.Ordinal));
            ok.StartRoutine(ok.showDialog(2));
            loadPage();
            return;
        }
        takeIngredients(foodID);
        DKitchenSlot slot = slots[free];
        slot.food = DFoodsDictionary.foods[foodID];
        slot.isCooking = true;
        if (free == 0)
        {
            slot.cookingStart = now;
        }
        else
        {
            DateTime start = slots[0].cookingStart ?? now;
            for (int i = 0; i < free; i++) start = start.AddSeconds(slots[i].food?.cookTime ?? 0);
            slot.cookingStart = start;
        }
        CPlayerDataHandler.instance.Save();
        refreshCookingText();
        kitchenSlotsCheck(t - 1, free);
        loadPage();
    }
}
