using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Platform;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene.SocialNetworksPopups;

/// <summary>The game's channels on the social networks, each opened in the browser or the network's app.</summary>
public sealed class SocialNetworksPopup : Component, IAndroidBackKeyEventHandler
{
    public const string DefaultTelegramChannel = "https://t.me/quorvanetics_backgammon";
    public const string DefaultInstagramChannel = "https://www.instagram.com/quorvanetics.backgammon";

    /// <summary>The game's Telegram channel; the scene may set another.</summary>
    public string PersianTelegramChannel { get; set; } = DefaultTelegramChannel;

    /// <summary>The game's Instagram page; the scene may set another.</summary>
    public string PersianInstagramChannel { get; set; } = DefaultInstagramChannel;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void OnTelegramBtnClicked() => OpenLink(PersianTelegramChannel);

    public void OnInstagramBtnClicked() => OpenLink(PersianInstagramChannel);

    public void OnAndroidBackButtonClicked() => Close();

    protected override void OnEnable() => AndroidBackKeyManager.Join(this);

    protected override void OnDisable() => AndroidBackKeyManager.Leave(this);

    private static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            PlatformServices.Browser.Open(uri);
        else
            Log.Warning($"The channel's link is not a web address: {address}");
    }
}
