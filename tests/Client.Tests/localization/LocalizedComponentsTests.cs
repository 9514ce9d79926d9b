/*
 * Checks that localized components fill labels, placeholders and row direction from the current
 * language. Tests that depend on the language set it before adding the component, then read the
 * neighbouring label or layout group. The fixture is made anew for each test and supplies the
 * manager and the engine frames.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Localization;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Localization;

[Collection(EngineCollection.Name)]
public sealed class LocalizedComponentsTests : IDisposable
{
    private readonly LocalizationFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Texts_and_placeholders_take_their_key_once_when_built()
    {
        Settings.SetLanguageIso("en");
        var label = new GameObject("Title").AddComponent<Label>();
        var localized = label.GameObject.AddComponent<LocalizedText>();
        localized.Key = "BUTTON_RETRY";

        var fieldObject = new GameObject("Field");
        var placeholder = new GameObject("Placeholder", fieldObject).AddComponent<Label>();
        fieldObject.AddComponent<InputField>().Placeholder = placeholder;
        fieldObject.AddComponent<LocalizedInputField>().PlaceHolderkey = "NEW_NICKNAME";

        Assert.Equal("Retry", label.Text);
        Assert.Equal("Enter your new name", placeholder.Text);

        // The switch comes after the label was filled. Its text must stay English even after a
        // frame, because the key is looked up once and not followed afterwards.
        _fixture.Manager.SetLanguage("fa", true);
        _fixture.Engine.Frame();
        Assert.Equal("Retry", label.Text);
    }

    [Fact]
    public void An_empty_key_leaves_the_authored_text()
    {
        var label = new GameObject("Title").AddComponent<Label>();
        label.Text = "authored";
        // No key is set on the component, so it must not overwrite the text given just before.
        label.GameObject.AddComponent<LocalizedRichText>();
        Assert.Equal("authored", label.Text);
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("fa", false)]
    public void A_row_reads_left_to_right_only_for_a_left_to_right_language(string language, bool reversed)
    {
        Settings.SetLanguageIso(language);
        // The value is discarded: the getter is called for its effect, after the language is set
        // and before the row is built.
        _ = _fixture.Manager;
        var row = new GameObject("Row");
        var group = row.AddComponent<HorizontalLayoutGroup>();
        row.AddComponent<LocalizedHorizontalLayoutGroup>();
        _fixture.Engine.Frame();

        Assert.Equal(reversed, group.ReverseArrangement);
    }
}
