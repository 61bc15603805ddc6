namespace Brindlewick.Bakery;

/// <summary>A decoration's animator as the room drives it: switched on or off, with the integer that picks the item's animation.</summary>
public interface IItemIdAnimator
{
    bool Enabled { get; set; }

    void SetInteger(string name, int value);
}
