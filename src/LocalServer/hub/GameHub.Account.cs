/*
 * Ends every account linking, recovery and login-token call in NotServed, without looking at its
 * data. SignalR clients invoke these methods by name, so renaming or removing one changes what
 * such a call meets.
 */
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Hub;

/// <summary>Linking the profile to an account and recovering a linked profile.</summary>
internal sealed partial class GameHub
{
    public Task LinkProfileToBazaar(BazaarData bazaarData) => NotServed();

    public Task RecoverProfileWithBazaar(BazaarData bazaarData) => NotServed();

    public Task LinkProfileToGoogle(GoogleData googleData) => NotServed();

    public Task RecoverProfileWithGoogle(GoogleData googleData) => NotServed();

    public Task ReadGoogleLoginAuthTokenRequest() => NotServed();

    public Task RecoverProfileWithGoogleWeb(GoogleData googleData) => NotServed();

    public Task ReadMobileAuthTokenRequest() => NotServed();

    public Task RecoverProfileWithMobile() => NotServed();
}
