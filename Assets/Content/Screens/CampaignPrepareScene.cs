/*
 * Registers and builds the loadout screen that comes before a day. Register adds the row and
 * day-display templates, this scene and two further scene sets; Build later loads both templates
 * by path, so they must be registered before the scene is opened. A single CampaignPrepare
 * component gathers what Slot, BuildTips and BuildItemList create, and it runs the screen from
 * there. The day display is copied in last and kept inactive.
 */
namespace Deadrows.Content.Screens;

/// <summary>
/// The prepare screen, "CampaignPrepare": five loadout slots, the tip of the day and the start control,
/// with the owned items' list over them while a slot is chosen, and the day display once the day starts.
/// </summary>
public sealed class CampaignPrepareScene : IContentRegistrar
{
    public const string Name = "CampaignPrepare";

    /// <summary>Tips, one per day in order; the last stays once the days pass them.</summary>
    public const int TipCount = 24;

    /// <summary>
    /// Five slots and four gaps fill the width between the 64-unit side margins: 5 * 216 + 4 * 18 =
    /// 1152, and 1280 - 2 * 64 = 1152. Changing the width, the gap or the number of slots breaks
    /// that fit.
    /// </summary>
    private const float SlotWidth = 216f;
    private const float SlotGap = 18f;

    /// <summary>
    /// The order counts twice: it sets the places from left to right, and Build hands the slots to
    /// CampaignPrepare by index 0 to 4. Slot serves as both the object's name and the term of its
    /// first label, Caption as the term of the heading.
    /// </summary>
    private static readonly (string Slot, string Caption)[] Slots =
    [
        (CampaignPrepare.PrimaryWeaponSlot, "PrimarySlot"),
        (CampaignPrepare.SecondaryWeaponSlot, "SecondarySlot"),
        (CampaignPrepare.MeleeWeaponSlot, "MeleeSlot"),
        (CampaignPrepare.SuitSlot, "SuitSlot"),
        (CampaignPrepare.PetSlot, "PetSlot"),
    ];

    private static UiTheme Theme => ScreenStyle.Theme;

    public void Register(GameRuntime runtime)
    {
        runtime.Resources.Register(PrepareRowTemplate.Path, PrepareRowTemplate.Build);
        runtime.Resources.Register(DayLoadingTemplate.Path, DayLoadingTemplate.Build);
        runtime.Scenes.Register(Name, Build);
        ScreenLabScenes.Register(runtime);
        ItemIconSheetScene.Register(runtime);
    }

    private static void Build()
    {
        var canvas = ScreenParts.Screen("PrepareCanvas", "Prepare");
        var root = canvas.Transform;
        var prepare = canvas.GameObject.AddComponent<CampaignPrepare>();
        prepare.itemViewTemplate = Resources.Load(PrepareRowTemplate.Path);
        prepare.audioSource = ScreenParts.Speaker(canvas.GameObject);
        prepare.clickAudio = ScreenSounds.Click;
        prepare.equipAudio = ScreenSounds.Equip;
        ScreenParts.Term(root, "LoadoutHeading", "LoadoutHeading", 64f, 78f, 800f, 36f, 20f, ScreenStyle.Heading).Bold = true;
        var slots = new GameObject[Slots.Length];
        // Steps by 234, so the slots start at 64, 298, 532, 766 and 1000, and the last one ends at
        // 1216, level with the tip panel and the start button.
        for (var i = 0; i < Slots.Length; i++) slots[i] = Slot(root, Slots[i].Slot, Slots[i].Caption, 64f + i * (SlotWidth + SlotGap));
        prepare.primaryWeaponItemView = slots[0];
        prepare.secondaryWeaponItemView = slots[1];
        prepare.meleeWeaponItemView = slots[2];
        prepare.suitItemView = slots[3];
        prepare.petItemView = slots[4];
        prepare.tips = BuildTips(root);
        // Made before the start button and the hint, which lie inside its area, so that they are
        // drawn over it. It spans 546 to 630, leaving 10 units above and below the button.
        UiFactory.CreatePanel(root, "Footer", Vector2.Zero, ScreenStyle.Header).RectTransform.PlaceTopLeft(0f, 546f, 1280f, 84f);
        prepare.startButton = ScreenParts.Button(root, "StartButton", "StartDay", 976f, 556f, 240f, 64f, accent: true);
        ScreenParts.Term(root, "StartHint", "PrepareHint", 64f, 556f, 880f, 64f, 18f, ScreenStyle.Heading).ForDevice();
        BuildItemList(prepare);
        prepare.alert = ScreenParts.Alert();
        // Waits until the start button exists, as that is the control the focus begins on.
        FocusScopes.Add(canvas.GameObject, first: prepare.startButton);
        // Leaving for the menu keeps the loadout chosen here, as starting the day does.
        root.GetComponentInChildren<StatusBar>()?.mainMenuButton?.OnClick.AddListener(prepare.KeepLoadout);
        // A missing template stops the build here with its path in the message, rather than
        // failing later when the day starts.
        var day = EngineObject.Instantiate(Resources.Load(DayLoadingTemplate.Path)
            ?? throw new InvalidOperationException($"The prepare screen needs the template '{DayLoadingTemplate.Path}'."));
        // Switched off at once, because the copy carries LoadCampaignGame, the component that the
        // loading lab has to disable to show this display without loading the day.
        day.SetActive(false);
        prepare.dayCanvasObject = day;
    }

    private static GameObject Slot(Transform root, string name, string caption, float x)
    {
        var slot = UiFactory.CreatePanel(root, name, Vector2.Zero, ScreenStyle.Panel, Theme.OutlineWidth, Theme.Outline);
        slot.RectTransform.PlaceTopLeft(x, 118f, SlotWidth, 236f);
        // The button sits on the panel itself, so the whole slot can be pressed and the theme's
        // tints colour its background.
        var button = slot.GameObject.AddComponent<Button>();
        button.TargetGraphic = slot;
        button.Colors = Theme.Tints;
        ScreenParts.Term(slot.Transform, "Caption", caption, 0f, 8f, SlotWidth, 28f, 16f, ScreenStyle.Heading, TextAnchor.MiddleCenter).Bold = true;
        ScreenParts.PictureBox(slot.Transform, 14f, 40f, SlotWidth - 28f, 130f);
        // The slot's own name until the screen puts an item's title there.
        var label = ScreenParts.Term(slot.Transform, "Name", name, 8f, 178f, SlotWidth - 16f, 50f, 20f, ScreenStyle.Text, TextAnchor.MiddleCenter);
        label.Bold = true;
        return slot.GameObject;
    }

    /// <summary>
    /// Returns the parent of the tips, not a single label. The children are named Tip1 to Tip24,
    /// counted from one, and the same string is the term of their text, so raising TipCount also
    /// needs new terms.
    /// </summary>
    private static GameObject BuildTips(Transform root)
    {
        var panel = UiFactory.CreatePanel(root, "TipPanel", Vector2.Zero, ScreenStyle.Panel, Theme.OutlineWidth, Theme.Outline);
        panel.RectTransform.PlaceTopLeft(64f, 380f, 1152f, 150f);
        UiFactory.CreatePanel(panel.Transform, "Stripe", Vector2.Zero, ScreenStyle.Amber).RectTransform.PlaceTopLeft(0f, 0f, 6f, 150f);
        ScreenParts.Term(panel.Transform, "Heading", "TipOfTheDay", 30f, 16f, 1000f, 34f, 20f, ScreenStyle.Amber).Bold = true;
        var tips = UiFactory.CreateRect(panel.Transform, "Tips", Vector2.Zero);
        tips.PlaceTopLeft(30f, 58f, 1090f, 80f);
        for (var i = 1; i <= TipCount; i++)
        {
            var tip = UiFactory.CreateLocalizedLabel(tips, "Tip" + i, "Tip" + i, Vector2.Zero, 22f, ScreenStyle.Text, TextAnchor.UpperLeft);
            // Stretched over the same area as its siblings, so the tips lie exactly on top of one
            // another and one at a time can be read.
            tip.RectTransform.Stretch();
            tip.LineSpacing = 1.15f;
        }
        return tips.GameObject;
    }

    private static void BuildItemList(CampaignPrepare prepare)
    {
        // Order 20 puts the list above the screen but below the alert at 60, so a message can
        // still cover it. The box is centred across: 250 + 780 + 250 = 1280.
        var (canvas, box) = ScreenParts.ModalBox("ItemListCanvas", 20, 250f, 70f, 780f, 590f);
        ScreenParts.Term(box.Transform, "Heading", "ChooseItem", 24f, 16f, 700f, 40f, 26f, ScreenStyle.Amber).Bold = true;
        var scroll = UiFactory.CreateScrollView(box.Transform, "List", Vector2.Zero, Theme, 6f);
        scroll.GetComponent<RectTransform>()!.PlaceTopLeft(24f, 66f, 732f, 430f);
        // The field gets the scrolled content, not the scroll view around it, so rows placed under
        // it move with the list.
        prepare.itemListView = scroll.Content!.GameObject;
        var note = ScreenParts.Term(box.Transform, "EmptyListNote", "NothingToEquip", 60f, 200f, 660f, 120f, 22f, ScreenStyle.Muted, TextAnchor.MiddleCenter);
        note.GameObject.SetActive(false);
        prepare.emptyListNote = note.GameObject;
        prepare.unequipButton = ScreenParts.Button(box.Transform, "UnequipButton", "Unequip", 24f, 514f, 200f, 56f);
        prepare.closeButton = ScreenParts.Button(box.Transform, "CloseButton", "Close", 556f, 514f, 200f, 56f, accent: true);
        prepare.itemListCanvas = canvas.GameObject;
        // ModalBox has already called Add for this canvas without a control; this call names the
        // closing method and the close button, which did not exist then.
        FocusScopes.Add(canvas.GameObject, prepare.CloseItemList, prepare.closeButton);
    }
}
