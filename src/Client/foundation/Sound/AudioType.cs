/*
 * Picks the manager's table and type volume, and an entry's starting fade level.
 */
namespace Backgammon.Client.Foundation.Sound;

public enum AudioType
{
    Music = 0,
    Sound = 1,
}
