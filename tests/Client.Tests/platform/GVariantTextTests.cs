using Backgammon.Client.Platform;

namespace Backgammon.Client.Tests.Platform;

public sealed class GVariantTextTests
{
    [Theory]
    [InlineData("Come back", "\"Come back\"")]
    [InlineData("", "\"\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("back\\slash", "\"back\\\\slash\"")]
    [InlineData("it's", "\"it's\"")]
    [InlineData("line\nbreak", "\"line\\u000abreak\"")]
    [InlineData("سلام", "\"\\u0633\\u0644\\u0627\\u0645\"")]
    [InlineData("🎲", "\"\\U0001f3b2\"")]
    [InlineData("\", 'x', [\"", "\"\\\", 'x', [\\\"\"")]
    public void Texts_become_one_closed_literal_whatever_they_hold(string text, string literal) =>
        Assert.Equal(literal, GVariantText.String(text));
}
