using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Bakery;

namespace Brindlewick.Tests.Soak;

/// <summary>The bakery: rounds of collect what is cooked, keep every appliance's queue full and fill the plates, with the customers' minute between them.</summary>
internal sealed partial class WeekPlayer
{
    private void Bakery()
    {
        GoTo("Bakery Button", Brindlewick.Core.NavigationBar.bakerySceneFor(Data.bakeryLevel));
        for (int round = 0; round < roundsPerVisit; round++)
        {
            SKitchen kitchen = BakeryRun.KitchenOf(run);
            Deliveries();
            CollectAll(kitchen);
            CookAll(kitchen);
            FillPlates();
            Host.Advance(50 + random.Next(20));
            AnswerOpenBox();
            Check();
        }
        CollectAll(BakeryRun.KitchenOf(run));
        CookAll(BakeryRun.KitchenOf(run));
        FillPlates();
        Deliveries();
        Shop();
    }

    /// <summary>The appliances standing in the room, by kind index.</summary>
    private static IEnumerable<(int kind, SKitchenAppliances appliance)> Appliances(SKitchen kitchen)
    {
        for (int t = 0; t < kitchen.appliances.Length; t++)
            if (kitchen.appliances[t] is SKitchenAppliances a && a.GameObject.ActiveInHierarchy && Data.ownedUtensils[t] == 1) yield return (t, a);
    }

    /// <summary>The middle of the drawn appliance, a little up onto its body where its collider is; read just before each tap since the camera moves.</summary>
    private Vector2 PointOf(SKitchenAppliances appliance) => Host.Engine.WindowPointOf(appliance.GameObject)!.Value + new Vector2(0, -30);

    private void CollectAll(SKitchen kitchen)
    {
        foreach ((int t, SKitchenAppliances appliance) in Appliances(kitchen))
            for (int tries = 0; tries < 6 && Data.readyFoods[t].Count > 0; tries++)
            {
                int ready = Data.readyFoods[t].Count;
                Host.ClickAt(PointOf(appliance));
                Host.Step(45);
                tally.Collected += ready - Data.readyFoods[t].Count;
                if (AnswerOpenBox()) return;
            }
    }

    private static int FreeSlots(int t)
    {
        List<DKitchenSlot> slots = Data.kitchenSlots[t];
        int owned = Math.Min(Data.ownedKitchenSlots[t], slots.Count);
        return slots.Take(owned).Count(s => !s.isCooking);
    }

    /// <summary>Whether the stock covers the recipe with what the orders need left aside.</summary>
    private static bool CanCook(DMasterFoods food)
    {
        Dictionary<(int, int), int> keep = OrderReserve();
        int left(int type, int id) => Held(type, id) - keep.GetValueOrDefault((type, id));
        if (left(ItemType.Crop, food.carrot) < food.carrotQuantity) return false;
        for (int i = 0; i < food.ingredients.Count; i++)
            if (left(ItemType.Ingredient, food.ingredients[i]) < food.ingredientsQuantity[i]) return false;
        return true;
    }

    /// <summary>
    /// The recipe to cook next on an appliance, as its index in the panel (-1 for none): a food an order still
    /// lacks, else the one worth most a unit, of those the stock allows.
    /// </summary>
    private static int BestRecipe(int kind)
    {
        List<(int id, DMasterFoods food)> recipes = SKitchen.recipesOf(kind);
        foreach ((int id, int _) in MissingForOrders(ItemType.Food))
        {
            int wanted = recipes.FindIndex(r => r.id == id);
            if (wanted >= 0 && CanCook(recipes[wanted].food)) return wanted;
        }
        int best = -1, bestWorth = 0;
        for (int i = 0; i < recipes.Count; i++)
        {
            if (!CanCook(recipes[i].food)) continue;
            int worth = FoodPrice.countFoodPrice(recipes[i].id, 1);
            if (worth > bestWorth) (best, bestWorth) = (i, worth);
        }
        return best;
    }

    /// <summary>Opens an appliance with room in its queue and drags the best recipe the stock allows onto the kitchen until the queue is full.</summary>
    private void CookAll(SKitchen kitchen)
    {
        foreach ((int t, SKitchenAppliances appliance) in Appliances(kitchen))
        {
            if (FreeSlots(t) == 0 || BestRecipe(t + 1) < 0 || Data.readyFoods[t].Count > 0) continue;
            // A customer walking past in front takes the tap; a player taps again.
            Vector2 at = PointOf(appliance);
            for (int tries = 0; tries < 3 && !kitchen.isOpen; tries++)
            {
                at = PointOf(appliance);
                Host.ClickAt(at);
                Host.Step(30);
            }
            Assert.True(kitchen.isOpen, $"a tap on appliance {t + 1} with nothing ready opens its panel; at {at}: {WhatIsAt(kitchen, at)}");
            for (int recipe = BestRecipe(t + 1); recipe >= 0 && FreeSlots(t) > 0; recipe = BestRecipe(t + 1))
            {
                int page = recipe / SKitchen.TilesPerPage;
                if (page != kitchen.kitchenPage)
                {
                    Host.Click("Kitchen Tab " + (page + 1).ToString(CultureInfo.InvariantCulture));
                    Host.Step(5);
                }
                int free = FreeSlots(t);
                Host.Drag(Host.Engine.WindowPointOf(kitchen.kitchenItems[recipe % SKitchen.TilesPerPage].GameObject)!.Value,
                    Host.Engine.WindowPointOf("Kitchen Drag Area")!.Value);
                Host.Step(5);
                if (FreeSlots(t) >= free) break;
                tally.Cooked++;
            }
            BuySlot(kitchen, t);
            TapFloor();
            Assert.False(kitchen.isOpen, "a tap on the floor puts the panel away");
        }
    }

    /// <summary>What a tap at a window point meets: the UI target and the room's object, for a failure's message.</summary>
    private string WhatIsAt(SKitchen kitchen, Vector2 window)
    {
        Vector2 screen = Host.Engine.Input.Mapping.WindowToScreen(window);
        string ui = Brindlewick.Engine.UIEvents.current.PressTargetAt(screen)?.Name ?? "no UI";
        string room = kitchen.isoWorld?.Raycast(screen) is Brindlewick.Engine.World.Iso.IsoRaycastHit hit ? $"{hit.GameObject.Name} (collider on {hit.Collider.Enabled})" : "nothing in the room";
        return $"{ui}, {room}; a box open {BoxOpen()}, dragging {kitchen.isDragging}, ready {string.Join(",", Data.readyFoods.Select(q => q.Count))}";
    }

    private static bool BoxOpen() => Brindlewick.Core.SDialog.instance!.okDialog.dialogOpen || Brindlewick.Core.SDialog.instance.yesNoDialog.dialogOpen;

    private void TapFloor()
    {
        Host.ClickAt(new Vector2(1000, 150));
        Host.Step(30);
    }

    /// <summary>
    /// Every owned plate topped up: a plate holds one food, the bar's cell of that food or, for an empty plate,
    /// the cell of the food held most, keeping aside what the orders need.
    /// </summary>
    private void FillPlates()
    {
        int plateMax = DConstants.get(SellingPlates.PlateMaxKey);
        Dictionary<(int, int), int> keep = OrderReserve();
        for (int i = 0; i < Data.ownedPlates.Length; i++)
        {
            if (Data.ownedPlates[i] != 1 || Data.placedFoodQty[i] >= plateMax) continue;
            List<CStorageItem> foods = StoredFoods.list(Data);
            int spare(CStorageItem f) => f.qty - keep.GetValueOrDefault((ItemType.Food, f.itemId));
            int cell = Data.placedFoodQty[i] > 0
                ? foods.FindIndex(f => f.itemId == Data.placedFood[i])
                : foods.FindIndex(f => spare(f) > 0 && spare(f) == foods.Max(spare));
            if (cell < 0 || spare(foods[cell]) <= 0) continue;
            int before = foods.Sum(f => f.qty);
            Host.Click($"Plate {i.ToString(CultureInfo.InvariantCulture)} Button");
            Host.Step(30);
            string cellName = "Food Cell " + cell.ToString(CultureInfo.InvariantCulture);
            if (!OnScreen(cellName)) { TapFloor(); continue; }
            Host.Click(cellName);
            Host.Step(10);
            if (Host.Engine.WindowPointOf("Quantity OK") != null)
            {
                // All of it, or what the orders leave over.
                int wanted = Math.Min(spare(foods[cell]), plateMax - Data.placedFoodQty[i]);
                if (wanted >= foods[cell].qty || wanted >= plateMax - Data.placedFoodQty[i]) Host.Click("Quantity Max");
                else for (int k = 1; k < wanted; k++) Host.Click("Quantity Plus");
                Host.Click("Quantity OK");
                Host.Step(10);
            }
            if (StoredFoods.list(Data).Sum(f => f.qty) < before) tally.Plated++;
            TapFloor();
        }
    }
}
