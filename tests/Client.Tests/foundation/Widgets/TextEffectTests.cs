/*
 * Steps LoadingText and TypewriterEffect through frames of chosen length and reads the Label on
 * the same object after each step. The helpers build the object and run one frame before returning
 * it, so the effect has started when a test sets a text. Frames of 0.2 s move the loading dots one
 * state on, and frames of 0.05 s type one character. The world's text lookup returns an unknown
 * key unchanged, so a key given here is also the text shown.
 */
using Backgammon.Client.Foundation.Widgets;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Foundation.Widgets;

[Collection(EngineCollection.Name)]
public sealed class TextEffectTests : IDisposable
{
    private readonly ScreenWorld _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Loading_dots_cycle_through_four_states_of_a_fifth_of_a_second()
    {
        var (_, label) = NewLoadingText("Connecting{0}");

        var seen = new List<string>();
        // The label is read before each frame, so the first entry is the state without dots and
        // the fifth shows the cycle starting over.
        for (var i = 0; i < 5; i++)
        {
            seen.Add(label.Text);
            _screen.Frame(0.2);
        }

        Assert.Equal(["Connecting", "Connecting.", "Connecting..", "Connecting...", "Connecting"], seen);
    }

    [Fact]
    public void A_loading_text_takes_its_key_when_it_starts_and_shows_a_text_without_a_placeholder_as_it_is()
    {
        var (loading, label) = NewLoadingText("PLEASE_WAIT");
        Assert.Equal("PLEASE_WAIT", loading.Text);

        loading.SetText("No dots here");
        _screen.Frames(3, 0.2);

        Assert.Equal("No dots here", label.Text);
    }

    [Fact]
    public void A_stray_brace_in_a_loading_text_shows_the_text_instead_of_breaking_it()
    {
        var (loading, label) = NewLoadingText("");

        loading.SetText("Up {to 50% {0}");
        _screen.Frames(2, 0.2);

        // The unmatched brace stays as text while {0} is still filled. Only the first dot is
        // checked, which leaves the exact state of the cycle open.
        Assert.StartsWith("Up {to 50% .", label.Text);
    }

    [Fact]
    public void Hiding_a_loading_text_stops_the_dots_and_empties_it()
    {
        var (loading, label) = NewLoadingText("");
        loading.SetText("Wait{0}");
        loading.GameObject.SetActive(false);

        Assert.Equal("", label.Text);
        // The text survives the hiding and is back without a frame, with the dots starting again
        // from none.
        loading.GameObject.SetActive(true);
        Assert.Equal("Wait", label.Text);
    }

    [Fact]
    public void The_typewriter_reveals_one_character_at_a_time_and_pauses_after_punctuation()
    {
        var (typewriter, label) = NewTypewriter();
        var typed = new List<char>();
        var done = 0;
        typewriter.OnCharacterTyped.AddListener(typed.Add);
        typewriter.OnTypingDone.AddListener(() => done++);

        typewriter.SetText("سلام, دوست");
        _screen.Frame(0.05);
        Assert.Equal("س", label.Text);

        _screen.Frames(4, 0.05);
        Assert.Equal("سلام,", label.Text);
        // After the comma nothing is typed for five frames, so the pause outlasts 0.25 s. The ten
        // frames that follow must hold the rest of the pause and the last five characters.
        _screen.Frames(5, 0.05);
        Assert.Equal("سلام,", label.Text);
        _screen.Frames(10, 0.05);
        Assert.Equal("سلام, دوست", label.Text);
        Assert.Equal(1, done);
        Assert.True(typewriter.ReadyForNewText);
        // The character event comes for nine of the ten characters; the last one raises none, and
        // OnTypingDone marks the end.
        Assert.Equal("سلام, دوس", new string(typed.ToArray()));
    }

    [Fact]
    public void A_new_text_during_typing_is_ignored()
    {
        var (typewriter, label) = NewTypewriter();
        typewriter.SetText("first text");
        _screen.Frames(2, 0.05);

        // The 40 frames are 2 s, enough to type both texts, so a second text that was queued
        // instead of dropped would show up.
        typewriter.SetText("second");
        _screen.Frames(40, 0.05);

        Assert.Equal("first text", label.Text);
    }

    [Fact]
    public void Quick_skip_shows_everything_and_reports_done_at_once_without_the_done_delay()
    {
        var (typewriter, label) = NewTypewriter();
        typewriter.QuickSkip = true;
        typewriter.InvokeTypingDoneDelay = 3f;
        var done = 0;
        typewriter.OnTypingDone.AddListener(() => done++);
        typewriter.SetText("a long tip for the player");
        _screen.Frames(2, 0.05);

        typewriter.Skip();
        // The second call finds the text finished and must not report again. The 100 frames below
        // are 5 s and outlast the 3 s delay, so a delayed report would be counted too.
        typewriter.Skip();

        Assert.Equal("a long tip for the player", label.Text);
        Assert.Equal(1, done);
        Assert.True(typewriter.ReadyForNewText);
        _screen.Frames(100, 0.05);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Skipping_without_quick_skip_types_the_rest_five_times_faster()
    {
        var (typewriter, label) = NewTypewriter();
        typewriter.SetText("abcdefghijklmnopqrst");
        _screen.Frames(2, 0.01);

        typewriter.Skip();
        // 25 frames are 0.25 s. At the usual 0.05 s a character that types about 5 more, at five
        // times the pace all 20, so a limit of 15 tells the two apart with room for timing.
        _screen.Frames(25, 0.01);

        Assert.True(label.Text.Length >= 15, label.Text);
    }

    [Fact]
    public void An_empty_text_finishes_at_once_and_leaves_the_effect_ready()
    {
        var (typewriter, label) = NewTypewriter();
        var done = 0;
        typewriter.OnTypingDone.AddListener(() => done++);

        typewriter.SetText("");
        _screen.Frames(2);

        Assert.Equal(1, done);
        Assert.True(typewriter.ReadyForNewText);
        typewriter.SetText("ok");
        _screen.Frames(5);
        Assert.Equal("ok", label.Text);
    }

    [Fact]
    public void Hiding_the_typewriter_mid_text_lets_it_take_a_new_text_when_shown_again()
    {
        var (typewriter, label) = NewTypewriter();
        typewriter.SetText("interrupted tip");
        _screen.Frames(2, 0.05);

        typewriter.GameObject.SetActive(false);
        // No frame runs between hiding and showing, so the switch itself must end the typing;
        // otherwise "next" would be ignored like any text given while another is typed.
        typewriter.GameObject.SetActive(true);
        typewriter.SetText("next");
        _screen.Frames(10, 0.05);

        Assert.Equal("next", label.Text);
    }

    private (LoadingText, Label) NewLoadingText(string key)
    {
        var obj = new GameObject("Loading");
        var label = obj.AddComponent<Label>();
        var loading = obj.AddComponent<LoadingText>();
        // Must be set before the first frame, because the component takes its key when it starts.
        loading.LocalizedTextKey = key;
        _screen.Frame();
        return (loading, label);
    }

    /// <summary>
    /// The effect is not handed the label; it works on the one added to its own object.
    /// </summary>
    private (TypewriterEffect, Label) NewTypewriter()
    {
        var obj = new GameObject("Tip");
        var label = obj.AddComponent<Label>();
        var typewriter = obj.AddComponent<TypewriterEffect>();
        _screen.Frame();
        return (typewriter, label);
    }
}
