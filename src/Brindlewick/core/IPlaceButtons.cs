namespace Brindlewick.Core;

/// <summary>
/// The place buttons every place's controller answers, the one entry the navigation column presses. A
/// controller leaves out its own place: that button is greyed in the column and presses nothing.
/// </summary>
public interface IPlaceButtons
{
    void homePressed() { }

    void farmPressed() { }

    void marketPressed() { }

    void bakeryPressed() { }

    void pantryPressed() { }
}
