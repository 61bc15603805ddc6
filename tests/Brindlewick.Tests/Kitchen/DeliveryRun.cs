using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.GameScenes;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Kitchen;

/// <summary>The game started and a big-bakery stand-in opened with the delivery board as the bakery scenes build it.</summary>
internal sealed class DeliveryRun : IDisposable
{
    public const string Scene = "Delivery Board Room";

    /// <summary>The food price the board is given: 10 gold a portion, so rewards are easy to follow.</summary>
    public static int FoodPrice(int foodId, int qty) => 10 * qty;

    public DeliveryRun(Action<DPlayerData>? prepare = null)
    {
        Run = new GameRun();
        Run.Host.Engine.Scenes.Register(Scene, Build);
        Run.ReturningPlayer();
        Run.Launch();
        Run.WaitForScene(SceneNames.Start);
        prepare?.Invoke(Data);
        Open();
    }

    public GameRun Run { get; }
    public SDelivery Board { get; private set; } = null!;
    public List<int> RequirementsShown { get; } = [];
    public static DPlayerData Data => CPlayerDataHandler.instance.data;

    private void Build(Brindlewick.Engine.Engine engine)
    {
        Camera world = SceneKit.Camera("Main Camera", CameraDepths.World, Palette.Cream);
        world.GameObject.Tag = Camera.MainCameraTag;
        Camera ui = SceneKit.Camera("Bakery UI Camera", CameraDepths.SceneUI);
        Canvas canvas = SceneKit.Canvas("Bakery Canvas", ui, takesInput: true);
        Button open = SceneKit.Button("Order Button", canvas.Transform, new System.Numerics.Vector2(500, -76), new System.Numerics.Vector2(90, 90), null,
            Palette.Caramel, () => Board.openDelivery(), out _);
        SDelivery board = DeliveryBoardBuilder.Build(engine, open.GameObject);
        board.foodPrice = FoodPrice;
        board.showDeliveryRequirements = RequirementsShown.Add;
    }

    public void Open()
    {
        Run.Host.LoadScene(Scene);
        Run.Host.Step(2);
        Board = Run.Find<SDelivery>(nameof(SDelivery));
    }

    public void LeaveAndComeBack()
    {
        Run.Host.LoadScene(SceneNames.Start);
        Run.Host.Step(2);
        Open();
    }

    /// <summary>Puts exactly what the order of a slot asks for into storage, each line in a new entry.</summary>
    public static void StockFor(int slot, int extra = 0)
    {
        CDeliveryOrder o = Data.deliveryOrders[slot];
        for (int i = 0; i < o.itemID.Length; i++)
        {
            int id = Data.storageItemId++;
            Data.storageItem[id] = new CStorageItem(id, o.itemType[i], o.itemID[i], o.orderQty[i] + extra);
        }
    }

    public void Dispose() => Run.Dispose();
}
