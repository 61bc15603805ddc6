/*
 * Runs the pantry screen, where the tabs share one pair of arrows and one back button. Awake picks
 * the first tab from the scene the player left and opens it through initRack, which swaps the
 * visible tab and lets that tab's SRackContent redraw the page counter and arrows. Start then
 * fills in the texts. Leaving takes two steps: backPressed sets destination and starts the
 * darkening, and Update waits for the dark screen before changing scene.
 */
using System.Globalization;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>
/// The pantry: a tab per storage kind showing its stacks on shelves, the used and total stacks of
/// each kind, shelves for sale, and the way back to the scene it was opened from.
/// </summary>
public sealed class SPantry : Component
{
    public const int TabCount = DPlayerData.StorageKindCount;
    public const int CropsTab = 0, IngredientsTab = 1, FoodsTab = 2;

    public static readonly string[] TitleKeys = ["brindlewick.pantry.1", "brindlewick.pantry.2", "brindlewick.pantry.3"];
    public const string BackKey = "brindlewick.pantry.8";

    /// <summary>Each tab has its own pictures, shown and not shown; index = tab.</summary>
    public Sprite?[] activeRackButtonBackground = new Sprite?[TabCount];
    public Sprite?[] inactiveRackButtonBackground = new Sprite?[TabCount];
    public GraphicRaycaster[] canvasRaycast = new GraphicRaycaster[TabCount];
    public Camera[] rackCameras = new Camera[TabCount];
    public Image[] rackButtonBackgrounds = new Image[TabCount];
    public Button[] rackButtons = new Button[TabCount];
    public int activatedRack;
    public AudioSource? buttonAudio;
    public Text rackCarrotsText = null!;
    public Text rackIngredientsText = null!;
    public Text rackFoodsText = null!;
    public Text rackCarrotsTitle = null!;
    public Text rackIngredientsTitle = null!;
    public Text rackFoodsTitle = null!;
    public Image arrowLeft = null!;
    public Image arrowRight = null!;
    public SRackContent[] racks = new SRackContent[TabCount];
    public Text backButtonText = null!;
    public int destination;

    protected override void Awake()
    {
        SceneChange.lighten(this);
        initRack(firstTabAfter(CGame.instance?.prevScene));
    }

    /// <summary>The kind the scene it came from deals in: ingredients from the market, foods from a bakery, else crops.</summary>
    public static int firstTabAfter(string? previousScene) => previousScene switch
    {
        SceneNames.Market => IngredientsTab,
        SceneNames.Bakery or SceneNames.BakeryLv3 or SceneNames.SmallBakery => FoodsTab,
        _ => CropsTab,
    };

    protected override void Start()
    {
        destination = 0;
        refreshStorageText();
        SMoney.instance?.updateMoney();
        rackCarrotsTitle.Content = DLanguage.getText(TitleKeys[CropsTab]);
        rackIngredientsTitle.Content = DLanguage.getText(TitleKeys[IngredientsTab]);
        rackFoodsTitle.Content = DLanguage.getText(TitleKeys[FoodsTab]);
        backButtonText.Content = DLanguage.getText(BackKey);
        STextAsset? fonts = STextAsset.instance;
        fonts?.styleText(backButtonText, CGame.instance?.language ?? GameLanguage.English, fonts.englishMaterialBrownFill, fonts.chineseMaterialBrownFill);
    }

    protected override void Update()
    {
        if (destination != 1) return;
        CGame game = CGame.instance!;
        // The target is read from prevScene before leaveWhenDark overwrites that field with
        // Pantry, so the player returns to the scene the pantry was opened from, or to Home when
        // none is recorded.
        SceneChange.leaveWhenDark(true, SceneNames.Pantry, game.prevScene ?? SceneNames.Home);
    }

    public void pressRackButton(int i)
    {
        SoundEffects.Click(buttonAudio);
        activateRack(i);
    }

    public void activateRack(int i) => initRack(i);

    /// <summary>
    /// The old tab is hidden before the new one is shown; in the reverse order, opening the tab
    /// that is already active, as happens when the pantry starts on crops, would leave it hidden.
    /// Just these two tabs are touched, so a third must already be hidden.
    /// </summary>
    public void initRack(int index)
    {
        showTab(activatedRack, false);
        showTab(index, true);
        activatedRack = index;
        racks[index].refreshPagination();
    }

    private void showTab(int tab, bool shown)
    {
        rackButtonBackgrounds[tab].Sprite = shown ? activeRackButtonBackground[tab] : inactiveRackButtonBackground[tab];
        // The shown tab's own button is disabled, so it can't be pressed again.
        rackButtons[tab].Interactable = !shown;
        rackCameras[tab].Enabled = shown;
        canvasRaycast[tab].Enabled = shown;
    }

    /// <summary>
    /// There is no range check here: refreshArrows hides the arrow that would lead past the first
    /// or last page.
    /// </summary>
    public void pressRightArrow() => racks[activatedRack].scrollSnap.GoToPage(racks[activatedRack].scrollSnap.CurrentPage + 1);

    public void pressLeftArrow() => racks[activatedRack].scrollSnap.GoToPage(racks[activatedRack].scrollSnap.CurrentPage - 1);

    public void backPressed()
    {
        // A second press during the darkening would start another fade, so it is ignored.
        if (destination == 1) return;
        destination = 1;
        SceneChange.darken(this);
        SoundEffects.Click(buttonAudio);
    }

    /// <summary>
    /// Writes used/total for each kind. Storage kinds count from 1 but ownedStorage from 0, hence k
    /// + 1 beside owned[k]. The first number can exceed the second when more stacks are held than
    /// the owned shelves have room for.
    /// </summary>
    public void refreshStorageText()
    {
        Text[] labels = [rackCarrotsText, rackIngredientsText, rackFoodsText];
        int[] owned = CPlayerDataHandler.instance.data.ownedStorage;
        for (int k = 0; k < TabCount; k++)
            labels[k].Content = countTotalItems(k + 1).ToString(CultureInfo.InvariantCulture) + "/"
                + (owned[k] * CStorageUtil.StacksPerShelf).ToString(CultureInfo.InvariantCulture);
    }

    public int countTotalItems(int itemType) => CStorageUtil.countUsedSlots(itemType, CStorageUtil.CountingStack);
}
