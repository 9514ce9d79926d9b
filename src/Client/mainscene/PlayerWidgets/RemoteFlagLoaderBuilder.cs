/*
 * Puts a flag image and a RemoteFlagLoader on the same holder and gives the loader the very sprite
 * the image starts with, so Load can return to it while another flag is on its way.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>Fills a holder with a flag image that starts on the unknown flag.</summary>
public static class RemoteFlagLoaderBuilder
{
    public static RemoteFlagLoader Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var unknown = Look.Sprite(SpritePaths.UnknownFlag);
        var image = UiFactory.Image(holder, unknown, Color.White);
        image.PreserveAspect = true;
        var loader = holder.AddComponent<RemoteFlagLoader>();
        loader.UnknownFlagSprite = unknown;
        loader.FlagImg = image;
        return loader;
    }
}
