using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine.UI;

namespace Brindlewick.Kitchen;

/// <summary>The pictures that fly from a ready bubble to the pantry, and the storage-full question.</summary>
public sealed partial class SKitchen
{
    public const string StorageFullKey = "brindlewick.bakery.31";

    public Image[] takenFoodImage = [];
    public Text[] takenFoodQtyText = [];
    public Text[] takenFoodQtyShadowText = [];
    public int foodPoolCounter;

    /// <summary>The next picture of the pool, round and round.</summary>
    public int nextPoolImage()
    {
        if (foodPoolCounter >= takenFoodImage.Length) foodPoolCounter = 0;
        return foodPoolCounter++;
    }

    public void callStorageFullDialog()
    {
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.isHavePrice = false;
        box.setTitleText(DLanguage.getText(SBakeryBase.OopsKey).Replace("<br>", "\n", StringComparison.Ordinal));
        box.setDialogText(DLanguage.getText(StorageFullKey).Replace("<br>", "\n", StringComparison.Ordinal));
        SBakeryBase? owner = controller;
        box.dialogYes = () => owner?.pantryPressed();
        box.isNoAvailable = false;
        box.StartRoutine(box.showDialog(2));
    }
}
