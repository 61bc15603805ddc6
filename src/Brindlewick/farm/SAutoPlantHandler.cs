/*
 * Edits the saved planting plans in place: autoReplantData points at the chosen plan inside the
 * player's record, so a cell written here is already in the data that the next Save stores.
 * selectTile marks a cell and slides in the seed shop; a seed row then reaches updateTile through
 * SFarmHandler.plantCarrots, which fills the cell and clears the selection. plantButtonClicked
 * hands the plan to SFarmHandler.autoPlantCarrot, which checks, sows and charges. The panel and
 * the farm share one shop, so currentSelectedTile must be back at -1 before the shop sells to
 * plots again.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Farm;

/// <summary>
/// The auto-plant panel: three saved planting plans on an 8 x 8 grid of cells, each cell a crop or
/// empty, filled through the seed shop, and the whole plan sown for one payment.
/// </summary>
public sealed class SAutoPlantHandler : Component
{
    public const int GridSide = 8;
    public const int CellCount = GridSide * GridSide;
    public const float PopSpeed = 5f, PopOvershoot = 1.03f;

    public SFarmHandler SFarmHandlerObject = null!;
    public Camera dialogCamera = null!;
    public GraphicRaycaster autoPlantDialogRaycaster = null!;
    /// <summary>
    /// The three arrays are indexed by cell number, row times 8 plus column: cell 19 is row 2,
    /// column 3.
    /// </summary>
    public Image[] displayTiles = new Image[CellCount];
    public Image[] selectedTiles = new Image[CellCount];
    public Image[] disabledTiles = new Image[CellCount];
    public Image[] templateButtons = new Image[DPlayerData.AutoReplantTemplateCount];
    public Sprite? templateSelected;
    public Sprite? templateNotSelected;
    public Sprite?[] carrotIcons = [];
    public Text plantButtonText = null!;
    public Text totalText = null!;
    public Text moneyText = null!;
    public Text autoPlantTitleText = null!;
    public RectTransform autoPlantPanel = null!;
    public int currentTemplateIndex;
    /// <summary>
    /// -1 means no cell is selected; SFarmHandler.plantCarrots reads it to tell a template fill
    /// from a seed purchase.
    /// </summary>
    public int currentSelectedTile = -1;
    public int[][] autoReplantData = [];
    public AudioSource? windowAudio;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    private static int maxFarmTiles => DConstants.get(FarmKeys.MaximumFarmTiles);

    protected override void Start()
    {
        STextAsset? fonts = STextAsset.instance;
        autoPlantTitleText.Content = DLanguage.getText(FarmKeys.AutoPlantTitle);
        fonts?.styleText(autoPlantTitleText, CGame.instance?.language ?? GameLanguage.English, fonts.englishMaterialBrownBorder, fonts.chineseMaterialBrownBorder);
        plantButtonText.Content = FarmKeys.LineBreaks(DLanguage.getText(FarmKeys.PlantAll));
        totalText.Content = FarmKeys.LineBreaks(DLanguage.getText(FarmKeys.TotalCost));
        currentTemplateIndex = 0;
        autoReplantData = data.autoReplantData[0];
        updateDisabledTile();
        displayTemplateTiles();
    }

    public void showDialog()
    {
        // selectTile plays this player without choosing a clip, so the clip is set here before a
        // cell can be tapped.
        SFarmHandlerObject.farmTileAudio.Clip = SFarmHandlerObject.idleClip;
        SoundEffects.Play(windowAudio);
        resetSelectedTemplate();
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeIn(10, 0.3f));
        fader.changeCameraDepth(2);
        autoPlantDialogRaycaster.Enabled = true;
        dialogCamera.Enabled = true;
        StartRoutine(animateAutoPlantPop());
    }

    public IEnumerator<object?> animateAutoPlantPop() => Pop(autoPlantPanel);

    /// <summary>The two-phase pop of a panel: 0 to a little over full size, then back to full.</summary>
    public static IEnumerator<object?> Pop(RectTransform panel)
    {
        foreach ((float from, float to) in new[] { (0f, PopOvershoot), (PopOvershoot, 1f) })
        {
            // At speed 5 a phase takes about 0.2 s. The clamp makes its last step draw the exact
            // end value, and the test for 1 comes a frame later: steps of 0.1 s give 0.515, 1.03,
            // then 1.015, 1.
            for (float t = 0; ;)
            {
                if (t >= 1) break;
                t += PopSpeed * Time.deltaTime;
                float s = from + (to - from) * Math.Clamp(t, 0f, 1f);
                panel.LocalScale = new Vector3(s, s, 1);
                yield return null;
            }
        }
    }

    public void resetSelectedTemplate()
    {
        // Plan 0 is already on the tiles, from Start or the last switch, and updateTile keeps its
        // pictures current.
        if (currentTemplateIndex == 0) return;
        templateButtons[currentTemplateIndex].Sprite = templateNotSelected;
        templateButtons[0].Sprite = templateSelected;
        currentTemplateIndex = 0;
        autoReplantData = data.autoReplantData[0];
        displayTemplateTiles();
    }

    public void switchTemplateTiles(int templateIndex)
    {
        SoundEffects.Click(SFarmHandlerObject.buttonAudio);
        if (SFarmHandlerObject.isShopOpened) StartRoutine(SFarmHandlerObject.animateShopOut());
        resetSelectedTile();
        // The old button is dimmed before the index changes and the new one lit last, so pressing
        // the current plan's button leaves it lit.
        templateButtons[currentTemplateIndex].Sprite = templateNotSelected;
        currentTemplateIndex = templateIndex;
        autoReplantData = data.autoReplantData[templateIndex];
        templateButtons[templateIndex].Sprite = templateSelected;
        displayTemplateTiles();
    }

    public void displayTemplateTiles()
    {
        int side = Math.Min(autoReplantData.Length, GridSide);
        for (int i = 0; i < side; i++)
            for (int j = 0; j < Math.Min(autoReplantData[i].Length, GridSide); j++)
            {
                Image cell = displayTiles[i * maxFarmTiles + j];
                int crop = autoReplantData[i][j];
                // Crop ids start at 1 and the icons at 0, so id 3 takes icon 2; an empty cell or
                // an id past the icons turns transparent.
                bool shown = crop != 0 && crop - 1 < carrotIcons.Length;
                cell.Sprite = shown ? carrotIcons[crop - 1] : null;
                cell.Color = shown ? Color.White : Color.Clear;
            }
        moneyText.Content = autoPlantCost().ToString("N0", CultureInfo.InvariantCulture);
    }

    public int autoPlantCost()
    {
        int cost = 0;
        // Empty cells and ids missing from the plant table add nothing: two cells of a crop with
        // reapQty 10 and price 5 make 100.
        foreach (int[] row in autoReplantData)
            foreach (int crop in row)
                if (crop != 0 && DPlantDictionary.plants.TryGetValue(crop, out DMasterPlant? plant)) cost += plant.reapQty * plant.price;
        return cost;
    }

    public void selectTile(int tile_id)
    {
        if (disabledTiles[tile_id].GameObject.ActiveSelf) return;
        // A second tap on the selected cell empties it, which also ends the selection; if it is
        // empty already, it stays selected.
        if (tile_id == currentSelectedTile)
        {
            if (cropAt(tile_id) != 0) updateTile(0);
            return;
        }
        if (currentSelectedTile != -1) selectedTiles[currentSelectedTile].GameObject.SetActive(false);
        currentSelectedTile = tile_id;
        selectedTiles[tile_id].GameObject.SetActive(true);
        SoundEffects.Play(SFarmHandlerObject.farmTileAudio);
        if (!SFarmHandlerObject.isShopOpened) StartRoutine(SFarmHandlerObject.animateShopIn());
    }

    private int cropAt(int cell) => autoReplantData[cell / GridSide][cell % GridSide];

    public void updateTile(int carrot_id)
    {
        // Without a selection there is no cell to write, and -1 would index outside the plan.
        if (currentSelectedTile < 0) return;
        int cell = currentSelectedTile;
        autoReplantData[cell / GridSide][cell % GridSide] = carrot_id;
        Image picture = displayTiles[cell];
        if (carrot_id >= 1)
        {
            CPlayerDataHandler.instance.Save();
            picture.Sprite = carrot_id - 1 < carrotIcons.Length ? carrotIcons[carrot_id - 1] : null;
            picture.Color = Color.White;
        }
        else
        {
            picture.Sprite = null;
            picture.Color = Color.Clear;
        }
        StartRoutine(SFarmHandlerObject.animateShopOut());
        selectedTiles[cell].GameObject.SetActive(false);
        currentSelectedTile = -1;
        moneyText.Content = autoPlantCost().ToString("N0", CultureInfo.InvariantCulture);
    }

    public void resetSelectedTile()
    {
        if (currentSelectedTile != -1)
        {
            selectedTiles[currentSelectedTile].GameObject.SetActive(false);
            currentSelectedTile = -1;
        }
        if (SFarmHandlerObject.isShopOpened) StartRoutine(SFarmHandlerObject.animateShopOut());
    }

    public void updateDisabledTile()
    {
        int k = data.ownedFarmTiles, m = maxFarmTiles;
        if (k < 4) return;
        // Frees the owned square outside its first 3 by 3 corner: row i up to column k - 1, then
        // the top three cells of column i. With k = 5 and m = 8, i = 3 clears marks 24 to 28 and
        // 3, 11, 19.
        for (int i = 3; i < k; i++)
        {
            for (int j = 0; j < k; j++) hideMark(i * m + j);
            for (int j = 0; j < 3; j++) hideMark(j * m + i);
        }
    }

    private void hideMark(int cell)
    {
        if (cell >= 0 && cell < disabledTiles.Length) disabledTiles[cell].GameObject.SetActive(false);
    }

    public void plantButtonClicked()
    {
        SoundEffects.Click(SFarmHandlerObject.buttonAudio);
        // The farm shows its own refusal box when it can't sow; the panel closes either way.
        SFarmHandlerObject.autoPlantCarrot(autoReplantData);
        closeDialog();
    }

    public void closeButtonClicked()
    {
        SoundEffects.Click(SFarmHandlerObject.buttonAudio);
        closeDialog();
    }

    public void infoClicked()
    {
        closeDialog();
        SFarmHandlerObject.noticeAutoFarm.showNotice();
    }

    public void closeDialog()
    {
        // A selection left behind would send the next seed bought for a plot into the template
        // instead.
        resetSelectedTile();
        autoPlantDialogRaycaster.Enabled = false;
        dialogCamera.Enabled = false;
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeOut(10, 0.3f));
        fader.changeCameraDepth(CScreenFader.RestingDepth);
    }
}
