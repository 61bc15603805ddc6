using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core.Save;

/// <summary>One order of the delivery board.</summary>
public sealed class CDeliveryOrder
{
    public CDeliveryOrder() : this(GameEngine.Current.Platform.Clock.Now)
    {
    }

    /// <summary>A new order whose slot waits from <paramref name="now"/>.</summary>
    public CDeliveryOrder(DateTime now)
    {
        WaitDone = now;
    }

    public int clientID;
    public int reward;
    public int[] itemID = [0];
    public int[] orderQty = [0];
    public int[] itemType = [0];
    public bool isActive;

    /// <summary>While the order is not active: when its slot receives a new order.</summary>
    public DateTime WaitDone;

    /// <summary>Localisation key of the order's text.</summary>
    public string? description = "";
}
