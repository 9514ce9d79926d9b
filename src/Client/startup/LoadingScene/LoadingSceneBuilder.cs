/*
 * Builds the loading screen's object tree and connects it to the Manager that runs start-up. Build
 * puts the Manager on the root, then creates the widgets and stores those it controls in its
 * properties. The language popup is built hidden, and its confirm button leads through
 * OnLanguageSelected to Manager.Connect. The popup's rows are not made during the build: the popup
 * calls LanguageRow for each language once it is enabled.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.BlockedPopup;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Startup.LoadingScene;

/// <summary>"Loading": the titled emblem, progress bar, status line, a tip, the support button and the language popup.</summary>
public sealed class LoadingSceneBuilder : ISceneBuilder
{
    public const string Name = "Loading";

    private const float LogoSize = 420;

    private static readonly Vector2 BarSize = new(1100, 36);

    public void Build(Scene scene)
    {
        var root = SceneRoot.Create("LoadingCanvas");
        TitledEmblem.Create(root, new Vector2(0, 150), LogoSize);

        var manager = root.AddComponent<Manager>();
        // ProgressBar adds the Slider to the object it is given, so LoadingRootObj and the slider
        // share one object and hiding the root hides the bar.
        manager.LoadingRootObj = UiFactory.At("Progress", root, UiFactory.Middle, new Vector2(0, -170), BarSize);
        manager.LoadingSlider = ProgressBar(manager.LoadingRootObj);

        manager.DescriptionRootObj = UiFactory.At("Status", root, UiFactory.Middle, new Vector2(0, -240), new Vector2(1400, 60));
        manager.DescriptionText = UiFactory.Label(manager.DescriptionRootObj, TypeSizes.Body, Look.Cream, wrap: false, shrinkToFit: true);

        var tip = UiFactory.At("Tip", root, UiFactory.BottomCenter, new Vector2(0, 80), new Vector2(1400, 120));
        UiFactory.Label(tip, TypeSizes.Body, Look.Cream, shrinkToFit: true);
        tip.AddComponent<Tips>();

        var support = KeyedButton("SupportButton", root, UiFactory.BottomLeft, new Vector2(40, 40), new Vector2(280, 96),
            BlockedPopupTemplate.SupportTextKey);
        support.OnClick.AddListener(manager.OnSupportButtonClicked);
        manager.SupportBtnRootObj = support.GameObject;

        manager.LanguagePopup = LanguageChoice(root);
        // On a first run the Manager opens the popup instead of connecting. This binding continues
        // start-up after the choice; without it the scene would stop there.
        manager.LanguagePopup.OnLanguageSelected += manager.Connect;
        // If this is null, the Manager's sync is handled as a failed one.
        manager.LiveOpsManager = StartupServices.ContentSync(root);
    }

    /// <summary>A green button whose label takes the text of a key; the caller adds the click.</summary>
    private static Button KeyedButton(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string key)
    {
        var button = UiFactory.TextButton(name, parent, anchor, position, size, Look.GreenButton, out var label);
        // The label carries the key instead of a text looked up here, because the scene is built
        // before the Manager's sync reloads the localization.
        label.GameObject.AddComponent<LocalizedText>().Key = key;
        return button;
    }

    private static Slider ProgressBar(GameObject parent)
    {
        UiFactory.Image(parent, Look.Sprite(SpritePaths.SliderTrack), Color.White);
        var fillArea = UiFactory.Fill("FillArea", parent);
        var fill = UiFactory.Fill("Fill", fillArea);
        UiFactory.Image(fill, Look.Sprite(SpritePaths.SliderFill), Color.White);
        var slider = parent.AddComponent<Slider>();
        // Display only: the player cannot drag the bar, and the Manager writes its value, clamped
        // to the range 0 to 1.
        slider.Interactable = false;
        slider.Transition = SelectableTransition.None;
        slider.FillRect = fill.Transform;
        slider.Value = 0;
        return slider;
    }

    private static LanguagePopup LanguageChoice(GameObject root)
    {
        var popupRoot = UiFactory.Fill("LanguagePopup", root);
        // The dimmed image covers the whole root and takes raycasts, so controls behind the open
        // popup cannot be pressed.
        UiFactory.Image(popupRoot, null, Look.Dim, raycast: true);
        var panel = UiFactory.At("Panel", popupRoot, UiFactory.Middle, Vector2.Zero, new Vector2(820, 640));
        UiFactory.Image(panel, Look.Popup, Color.White, raycast: true);
        var items = UiFactory.At("Items", panel, UiFactory.Middle, new Vector2(0, 40), new Vector2(640, 360));
        var layout = items.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24;
        // Rows keep their own height of 96 instead of being stretched. Three rows and two gaps of
        // 24 need 336 of the 360 available; a fourth would need 456 and run out of the area.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;

        var popup = popupRoot.AddComponent<LanguagePopup>();
        // The popup's OnEnable makes no rows while the parent or the template is unset, so both
        // must be in place before Open is called.
        popup.ItemParentTransform = items;
        popup.LangToggleGroup = items.AddComponent<ToggleGroup>();
        popup.ItemTemplate = LanguageRow;
        var confirm = KeyedButton("Confirm", panel, UiFactory.BottomCenter, new Vector2(0, 48), new Vector2(340, 100), "BUTTON_OK");
        confirm.OnClick.AddListener(popup.OnChangeLanguageBtnClicked);
        popupRoot.SetActive(false);
        return popup;
    }

    /// <summary>
    /// LangItem and Toggle must both sit on the row object itself: SetLang renames that object to
    /// the language's code, and the confirm handler reads the code back from the chosen toggle's
    /// object.
    /// </summary>
    private static GameObject LanguageRow(GameObject parent)
    {
        var row = new GameObject("Language", parent);
        row.Transform.SizeDelta = new Vector2(640, 96);
        var background = UiFactory.Image(row, Look.Sprite(SpritePaths.Panel), Color.White, raycast: true);
        var check = UiFactory.At("Check", row, UiFactory.MiddleLeft, new Vector2(24, 0), new Vector2(56, 56));
        UiFactory.Image(check, Look.Sprite(SpritePaths.Checkbox), Color.White);
        var mark = UiFactory.At("Mark", check, UiFactory.Middle, Vector2.Zero, new Vector2(48, 48));
        var markImage = UiFactory.Image(mark, Look.Sprite(SpritePaths.Checkmark), Color.White);
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = markImage;
        toggle.IsOn = false;
        var item = row.AddComponent<LangItem>();
        item.Text = UiFactory.Label(UiFactory.Fill("Name", row), TypeSizes.Heading, Look.Ink, wrap: false, shrinkToFit: true);
        return row;
    }
}
