/*
 * Dresses an existing holder as a favourite-board slot and returns the FavoriteBoard added to it.
 * The picture, question mark and spinner are separate children, so the component can switch
 * between them; the final Clear leaves only the question mark showing.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Social.Profile;

/// <summary>Fills a holder with a favourite-board slot: a framed picture, its spinner and the question mark.</summary>
public static class FavoriteBoardBuilder
{
    public static FavoriteBoard Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // The holder must have its size before this call: the spinner's side is half its height,
        // so a height of 120 gives 60.
        var size = holder.Transform.SizeDelta;
        UiFactory.Image(holder, Look.Sprite(SpritePaths.PanelDark), Color.White);
        var picture = UiFactory.Fill("Board", holder, 8);
        var image = UiFactory.Image(picture, null, Color.White);
        image.PreserveAspect = true;
        var question = UiFactory.Fill("Question", holder);
        UiFactory.Label(question, TypeSizes.Title, Look.Gold, FontFace.Bold, wrap: false, shrinkToFit: true, text: TextLookup.Text("QUESTION_MARK"));
        var spinner = UiFactory.At("Spinner", holder, UiFactory.Middle, Vector2.Zero, new Vector2(size.Y * 0.5f, size.Y * 0.5f));
        UiFactory.Image(spinner, Look.Spinner, Color.White);
        spinner.AddComponent<Spinner>();

        var board = holder.AddComponent<FavoriteBoard>();
        board.BoardImg = image;
        board.QuestionImgObj = question;
        board.CircularProgressBarObj = spinner;
        // No load exists yet, so this only sets the starting look; it needs the three references
        // assigned above.
        board.Clear();
        return board;
    }
}
