/*
 * Builds the loading scene's object tree under one root canvas and wires it to the scene's
 * Manager. Build makes the root first, because the other objects hang under it, then adds the
 * Manager and hands it what it has to drive: the progress bar, the status label, the support
 * button and the language popup. The private helpers assemble one part each and return the object
 * or component for the caller to store. Control comes back through listeners: a support click and
 * a chosen language both end in Manager methods.
 */
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Client.Foundation.Blocked;
using Backgammon.Client.Startup;
using Backgammon.Client.Startup.LoadingScene;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Scenes;

/// <summary>"Loading": logo, progress bar, status line, a tip, the support button and the language popup.</summary>
public sealed class Loading : ISceneBuilder
{
    public const string Name = "Loading";

    private static readonly Vector2 BarSize = new(1100, 36);

    public void Build(Scene scene)
    {
        var root = SceneUi.Root("LoadingCanvas");
        var logo = SceneUi.At("Logo", root, Vector2.Half, new Vector2(0, 150), new Vector2(420, 420));
        SceneUi.Image(logo, SceneUi.SpriteAt(SpritePaths.Logo), Color.White);

        // Added before the widgets, so that its fields can take them and its methods can be
        // subscribed as they are made.
        var manager = root.AddComponent<Manager>();
        // The slider is put on this same object, so switching it off hides the track and the fill
        // together.
        manager.LoadingRootObj = SceneUi.At("Progress", root, Vector2.Half, new Vector2(0, -170), BarSize);
        manager.LoadingSlider = ProgressBar(manager.LoadingRootObj);

        manager.DescriptionRootObj = SceneUi.At("Status", root, Vector2.Half, new Vector2(0, -240), new Vector2(1400, 60));
        manager.DescriptionText = SceneUi.Label(manager.DescriptionRootObj, TypeSizes.Body, SceneUi.Cream, wrap: false);

        var tip = SceneUi.At("Tip", root, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(1400, 120));
        SceneUi.Label(tip, TypeSizes.Body, SceneUi.Cream);
        tip.AddComponent<Tips>();

        var support = SceneUi.Button("SupportButton", root, new Vector2(0, 0), new Vector2(40, 40), new Vector2(280, 96),
            BlockedPopupTemplate.SupportTextKey);
        support.OnClick.AddListener(manager.OnSupportButtonClicked);
        manager.SupportBtnRootObj = support.GameObject;

        manager.LanguagePopup = LanguageChoice(root);
        // A chosen language leads straight into Connect; without this subscription the popup's
        // choice would not reach the manager.
        manager.LanguagePopup.OnLanguageSelected += manager.Connect;
        manager.LiveOpsManager = StartupServices.ContentSync(root);
    }

    /// <summary>
    /// Draws the track on the parent itself and nests the fill two levels below it; the slider then
    /// drives the fill through FillRect.
    /// </summary>
    private static Slider ProgressBar(GameObject parent)
    {
        SceneUi.Image(parent, SceneUi.SpriteAt(SpritePaths.SliderTrack), Color.White);
        var fillArea = SceneUi.Fill("FillArea", parent);
        var fill = SceneUi.Fill("Fill", fillArea);
        SceneUi.Image(fill, SceneUi.SpriteAt(SpritePaths.SliderFill), Color.White);
        var slider = parent.AddComponent<Slider>();
        // The bar only displays progress: the player cannot drag it, and with no transition its
        // disabled state brings no change of look.
        slider.Interactable = false;
        slider.Transition = SelectableTransition.None;
        slider.FillRect = fill.Transform;
        slider.Value = 0;
        return slider;
    }

    private static LanguagePopup LanguageChoice(GameObject root)
    {
        var popupRoot = SceneUi.Fill("LanguagePopup", root);
        // The popup's root is a full-screen sheet of black at 60% opacity. It takes raycasts, so
        // taps beside the panel do not reach the scene behind it.
        SceneUi.Image(popupRoot, null, new Color(0, 0, 0, 0.6f), raycast: true);
        var panel = SceneUi.At("Panel", popupRoot, Vector2.Half, Vector2.Zero, new Vector2(820, 640));
        SceneUi.Image(panel, SceneUi.SpriteAt(SpritePaths.Popup), Color.White, raycast: true);
        var items = SceneUi.At("Items", panel, Vector2.Half, new Vector2(0, 40), new Vector2(640, 360));
        var layout = items.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24;
        // Rows keep the height LanguageRow gives them. Three rows need 3 * 96 + 2 * 24 = 336 of
        // the 360 available; a fourth would need 456 and overflow.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;

        var popup = popupRoot.AddComponent<LanguagePopup>();
        popup.ItemParentTransform = items;
        popup.LangToggleGroup = items.AddComponent<ToggleGroup>();
        // The method itself is handed over, not a finished row, so the popup can build a row under
        // a parent of its choice.
        popup.ItemTemplate = LanguageRow;
        var confirm = SceneUi.Button("Confirm", panel, new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(340, 100),
            "BUTTON_OK");
        confirm.OnClick.AddListener(popup.OnChangeLanguageBtnClicked);
        // Starts hidden, or the sheet would cover the scene and swallow its taps.
        popupRoot.SetActive(false);
        return popup;
    }

    private static GameObject LanguageRow(GameObject parent)
    {
        var row = new GameObject("Language", parent);
        row.Transform.SizeDelta = new Vector2(640, 96);
        var background = SceneUi.Image(row, SceneUi.SpriteAt(SpritePaths.Panel), Color.White, raycast: true);
        var check = SceneUi.At("Check", row, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(56, 56));
        SceneUi.Image(check, SceneUi.SpriteAt(SpritePaths.Checkbox), Color.White);
        var mark = SceneUi.At("Mark", check, Vector2.Half, Vector2.Zero, new Vector2(48, 48));
        var markImage = SceneUi.Image(mark, SceneUi.SpriteAt(SpritePaths.Checkmark), Color.White);
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        // Only the mark follows the toggle's state; the checkbox behind it is a separate image and
        // stays visible when the row is off.
        toggle.Graphic = markImage;
        toggle.IsOn = false;
        var item = row.AddComponent<LangItem>();
        item.Text = SceneUi.Label(SceneUi.Fill("Name", row), TypeSizes.Heading, SceneUi.Ink, wrap: false);
        return row;
    }
}
