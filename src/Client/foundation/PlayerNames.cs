using System.Globalization;
using Backgammon.Client.Foundation.Ui;

namespace Backgammon.Client.Foundation;

/// <summary>How a player is named on screen: a player without a nickname is a guest, known by the player id.</summary>
public static class PlayerNames
{
    public const string GuestKey = "GUEST_NICKNAME";

    public static string Display(long hId, string? nickname) =>
        string.IsNullOrEmpty(nickname) ? TextLookup.Format(GuestKey, hId.ToString(CultureInfo.InvariantCulture)) : nickname;
}
