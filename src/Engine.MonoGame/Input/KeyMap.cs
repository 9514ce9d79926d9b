/*
 * Translates one key at a time through a single stateless switch: named keys match singly, while
 * letters, digits and function keys match by range.
 */
using Backgammon.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Backgammon.Engine.MonoGame.Input;

/// <summary>MonoGame keys to engine keys; keys the game never reads map to nothing.</summary>
public static class KeyMap
{
    /// <summary>
    /// A range arm adds the key's offset within its run to the run's first engine key, so Keys.D7
    /// and Keys.NumPad7 both give Key.D0 + 7. This relies on both enums numbering each run
    /// consecutively and in the same order.
    /// </summary>
    public static Key? ToEngine(Keys key) => key switch
    {
        Keys.Escape => Key.Escape,
        Keys.Enter => Key.Enter,
        Keys.Back => Key.Backspace,
        Keys.Delete => Key.Delete,
        Keys.Tab => Key.Tab,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.Space => Key.Space,
        >= Keys.A and <= Keys.Z => Key.A + (key - Keys.A),
        >= Keys.D0 and <= Keys.D9 => Key.D0 + (key - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Key.D0 + (key - Keys.NumPad0),
        Keys.LeftShift => Key.LeftShift,
        Keys.RightShift => Key.RightShift,
        Keys.LeftControl => Key.LeftControl,
        Keys.RightControl => Key.RightControl,
        Keys.LeftAlt => Key.LeftAlt,
        Keys.RightAlt => Key.RightAlt,
        >= Keys.F1 and <= Keys.F12 => Key.F1 + (key - Keys.F1),
        _ => null,
    };
}
