/*
 * Builds the widgets for putting food on plates and wires them into a SellingPlates, which holds
 * the state and handles the presses. Build makes the bar first, fills its row with empty cells
 * that can't be pressed and leaves a factory for further ones; BuildDialog then makes the quantity
 * dialog on a second camera. The bar starts with its camera off, the dialog with its object
 * inactive. The plus and minus buttons go through HoldPointer, since they need the press and the
 * release as separate events.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The food bar along the bottom edge, on its own camera (on only while the bar is out), with its
/// scrolling row of cells, and the quantity dialog above it. The first cell and the dialog's Max
/// and OK buttons sit where the plate lesson points.
/// </summary>
public static class FoodBarBuilder
{
    /// <summary>
    /// The dialog's camera has the higher depth, so it draws over the bar.
    /// </summary>
    public const float BarDepth = 1.3f, DialogDepth = 1.4f;
    public static readonly Vector2 BarSize = new(820, 160), CellSize = new(70, 100);

    /// <summary>The bar and the dialog for <paramref name="selling"/>; cells are made by kind (the two bakeries use their own cell type).</summary>
    public static void Build<TCell>(GameEngine engine, SellingPlates selling, string prefix) where TCell : FoodPlacementCell, new()
    {
        Camera camera = SceneKit.Camera(prefix + " Food Placement Camera", BarDepth);
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas(prefix + " Food Placement Canvas", camera, takesInput: true);
        RectTransform bar = SceneKit.Box("Food Placement", canvas.Transform, new Vector2(0, SellingPlates.BarHiddenY), BarSize);
        // Anchored to the bottom middle of the canvas, so BarHiddenY counts from the bottom edge
        // whatever the canvas height.
        bar.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        Image panel = SceneKit.Picture(bar, PlatesBuilder.Art(engine, "food_bar.png", 100f), Palette.Cream, Palette.Crust);
        panel.PreserveAspect = false;

        RectTransform view = SceneKit.Box("Food Placement View", bar, new Vector2(0, -10), new Vector2(SellingPlates.RowViewWidth, 110));
        // Cuts off the cells that lie outside the view, so the row can be wider than the view and
        // scroll under it.
        view.GameObject.AddComponent<RectMask2D>();
        RectTransform row = new GameObject("Food Placement Row", view, ui: true).RectTransform!;
        // Anchor and pivot sit at the left middle, so a change of width grows the row to the right
        // and leaves the cells already placed where they are.
        row.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        row.Pivot = new Vector2(0, 0.5f);
        // The extra unit matches the one-unit inset that Cell leaves before the first cell.
        row.SizeDelta = new Vector2(SellingPlates.CellPitch * SellingPlates.MinimumCells + 1, 110);
        Text hint = SceneKit.Label("Food Placement Hint", bar, new Vector2(0, 54), new Vector2(600, 26), "", 20, Palette.Cocoa);
        hint.Content = Core.Data.DLanguage.getText("brindlewick.bakery.41");

        selling.foodPlacementRect = bar;
        selling.foodPlacementCamera = camera;
        selling.foodPlacementContainerRect = row;
        selling.foodPlacementContainer = row;
        // The index is read when the factory runs, so a new cell lands after those in the list:
        // with 8 cells there, it gets index 8. The caller has to add each cell to the list before
        // asking for the next, or both land on the same spot. The factory sets no owner and adds
        // nothing to the list, while the loop below does both itself.
        selling.cellTemplate = parent => Cell<TCell>(engine, parent, selling.cells.Count);
        // Cells are added in index order, so cells[k] is also the cell at place k from the left.
        for (int k = 0; k < SellingPlates.MinimumCells; k++)
        {
            TCell cell = Cell<TCell>(engine, row, k);
            cell.owner = selling;
            cell.empty();
            cell.itemButton.Interactable = false;
            selling.cells.Add(cell);
        }
        BuildDialog(engine, selling, prefix);
    }

    /// <summary>
    /// Makes cell k, hung from the row's left edge so that its place depends on k alone. Its x is 1
    /// + 35 + CellPitch × k, which is 36 for the first cell: half a cell plus the one-unit inset.
    /// </summary>
    private static TCell Cell<TCell>(GameEngine engine, Transform parent, int k) where TCell : FoodPlacementCell, new()
    {
        string name = "Food Cell " + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RectTransform box = SceneKit.Box(name, parent, new Vector2(1 + CellSize.X / 2 + SellingPlates.CellPitch * k, 0), CellSize);
        box.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        TCell cell = box.GameObject.AddComponent<TCell>();
        cell.rectTransform = box;
        cell.bgImage = SceneKit.Picture(box, PlatesBuilder.Art(engine, "food_cell.png"), Palette.Flour, Palette.Caramel);
        cell.bgImage.PreserveAspect = false;
        cell.itemButton = box.GameObject.AddComponent<Button>();
        // A white tint leaves the picture's colours as they are, so a cell with its button off
        // doesn't look dimmed.
        cell.itemButton.DisabledTint = Color.White;
        cell.foodImage = SceneKit.Picture(SceneKit.Box(name + " Food", box, new Vector2(0, 10), new Vector2(56, 56)), null, Palette.Butter);
        // The food picture and the quantity panel let the pointer through, so a press on them
        // reaches the cell's button behind.
        cell.foodImage.RaycastTarget = false;
        RectTransform panel = SceneKit.Box(name + " Qty Panel", box, new Vector2(0, -34), new Vector2(58, 24));
        cell.qtyPanelImage = SceneKit.Picture(panel, PlatesBuilder.Art(engine, "qty_panel.png"), Palette.Caramel);
        cell.qtyPanelImage.PreserveAspect = false;
        cell.qtyPanelImage.RaycastTarget = false;
        cell.qty = SceneKit.Label(name + " Qty", panel, Vector2.Zero, new Vector2(54, 22), "", 18, Palette.Flour);
        cell.qty.Outline = new TextOutline(Palette.Cocoa, 1.5f);
        return cell;
    }

    /// <summary>
    /// Binds the buttons to the methods of this selling as they are made, so the dialog serves that
    /// one instance.
    /// </summary>
    private static void BuildDialog(GameEngine engine, SellingPlates selling, string prefix)
    {
        Camera camera = SceneKit.Camera(prefix + " Quantity Camera", DialogDepth);
        Canvas canvas = SceneKit.Canvas(prefix + " Quantity Canvas", camera, takesInput: true);
        RectTransform dialog = SceneKit.Box("Quantity Dialog", canvas.Transform, new Vector2(0, 50), new Vector2(460, 250));
        Image panel = SceneKit.Picture(dialog, PlatesBuilder.Art(engine, "qty_dialog.png", 100f), Palette.Cream, Palette.Crust);
        panel.PreserveAspect = false;
        selling.qtyDialog = dialog.GameObject;
        // Children are placed in canvas units around the canvas centre: the dialog's own centre is (0, 50).
        Vector2 At(float x, float y) => new(x, y - 50);

        // At(-160, 40) gives (-160, -10) within the dialog, which is (-160, 40) from the canvas
        // centre.
        selling.qtyDialogImage = SceneKit.Picture(SceneKit.Box("Quantity Food", dialog, At(-160, 40), new Vector2(80, 80)), null, Palette.Butter);
        selling.qtyDialogImage.RaycastTarget = false;
        selling.qtyDialogDisplayNameText = SceneKit.Label("Quantity Name", dialog, At(0, 128), new Vector2(380, 36), "", 28, Palette.Cocoa);
        selling.qtyDialogDisplayQtyText = SceneKit.Label("Quantity Shown", dialog, At(5, 30), new Vector2(52, 40), "1", 30, Palette.Cocoa);
        // "In pantry 42" reads as one line under the amount: the words end where the number starts.
        selling.qtyDialogOwnedText = SceneKit.Label("Quantity Owned Label", dialog, At(-68, -1), new Vector2(140, 20), "", 18, Palette.Crust);
        selling.qtyDialogOwnedText.Alignment = TextAlignment.Right;
        selling.qtyDialogOwnedQtyText = SceneKit.Label("Quantity Owned", dialog, At(38, -1), new Vector2(60, 20), "", 18, Palette.Crust);
        selling.qtyDialogOwnedQtyText.Alignment = TextAlignment.Left;

        // The amount spans x -21 to 31, between minus (-70 to -26) and plus (38 to 82), and Max
        // starts at 84. A wider amount or button soon overlaps its neighbour.
        HoldButton(engine, dialog, "Quantity Minus", At(-48, 30), "minus.png", "-", selling.qtyDialogMinusPointerDown, selling.qtyDialogMinusPointerUp);
        HoldButton(engine, dialog, "Quantity Plus", At(60, 30), "plus.png", "+", selling.qtyDialogPlusPointerDown, selling.qtyDialogPlusPointerUp);
        SceneKit.Button("Quantity Max", dialog, At(119, 30), new Vector2(70, 40), PlatesBuilder.Art(engine, "button_max.png"), Palette.Sky,
            selling.qtyDialogMaxPress, out selling.qtyDialogMaxButtonText);
        selling.qtyDialogMaxButtonText.FontSize = 22;
        SceneKit.Button("Quantity OK", dialog, At(0, -32), new Vector2(190, 40), PlatesBuilder.Art(engine, "button_ok.png"), Palette.Mint,
            selling.qtyDialogSubmit, out selling.qtyDialogOKButtonText);
        selling.qtyDialogOKButtonText.FontSize = 24;
        Sprite? closeArt = PlatesBuilder.Art(engine, "button_close.png");
        SceneKit.Button("Quantity Close", dialog, At(205, 150), new Vector2(44, 44), closeArt, Palette.Berry, selling.closeQtyDialog, out Text close);
        // The picture draws its own cross; the letter stands in only where the picture is missing.
        close.Content = closeArt == null ? "x" : "";
        // Only the dialog's object is switched off; its camera is left as created, unlike the
        // bar's.
        dialog.GameObject.SetActive(false);
    }

    /// <summary>
    /// Uses a plain picture with a HoldPointer instead of a Button, because down and up are needed
    /// apart. The mark is written on the box only where the art is missing.
    /// </summary>
    private static void HoldButton(GameEngine engine, Transform parent, string name, Vector2 at, string art, string mark, Action down, Action up)
    {
        RectTransform box = SceneKit.Box(name, parent, at, new Vector2(44, 44));
        Image image = SceneKit.Picture(box, PlatesBuilder.Art(engine, art), Palette.Caramel);
        if (image.Sprite == null) SceneKit.Label(name + " Label", box, Vector2.Zero, new Vector2(40, 40), mark, 30, Palette.Flour);
        HoldPointer hold = box.GameObject.AddComponent<HoldPointer>();
        hold.down = down;
        hold.up = up;
    }
}

/// <summary>Press and release of a button that repeats while held.</summary>
public sealed class HoldPointer : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// Either may stay null, and that event is then ignored. The repeating itself is up to the
    /// receiver, as only the two ends of the press are reported here.
    /// </summary>
    public Action? down, up;

    public void OnPointerDown(PointerEventData e) => down?.Invoke();

    public void OnPointerUp(PointerEventData e) => up?.Invoke();
}
