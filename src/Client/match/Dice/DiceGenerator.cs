using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Dice;

/// <summary>A flat die face of the history strips and the die chooser, with its used, half-used and unusable looks.</summary>
public sealed class DiceGenerator : Component
{
    public Image? FaceImage { get; set; }

    /// <summary>The six face pictures, value 1 first.</summary>
    public IReadOnlyList<Sprite?> FaceSprites { get; set; } = [];

    public GameObject? UsedFullObject { get; set; }

    public GameObject? UsedHalfObject { get; set; }

    public GameObject? UnusableObject { get; set; }

    public byte? DiceNumber { get; private set; }

    public bool Usable { get; private set; }

    /// <summary>Shows the face of a value; no value, 0 or 7 and above leave it blank and unusable.</summary>
    public void Generate(byte? number)
    {
        Clear();
        if (number is not (>= 1 and <= 6) || number.Value > FaceSprites.Count) return;
        Usable = true;
        DiceNumber = number;
        if (FaceImage is null) return;
        FaceImage.Sprite = FaceSprites[number.Value - 1];
        FaceImage.GameObject.SetActive(true);
    }

    public void Clear()
    {
        FaceImage?.GameObject.SetActive(false);
        UsedFullObject?.SetActive(false);
        UsedHalfObject?.SetActive(false);
        UnusableObject?.SetActive(false);
        Usable = false;
        DiceNumber = null;
    }

    /// <summary>Takes over another face's value, look and usability.</summary>
    public void Clone(DiceGenerator other)
    {
        if (FaceImage is not null && other.FaceImage is not null)
        {
            FaceImage.Sprite = other.FaceImage.Sprite;
            FaceImage.GameObject.SetActive(other.FaceImage.GameObject.ActiveSelf);
        }
        UsedFullObject?.SetActive(other.UsedFullObject?.ActiveSelf ?? false);
        UsedHalfObject?.SetActive(other.UsedHalfObject?.ActiveSelf ?? false);
        UnusableObject?.SetActive(other.UnusableObject?.ActiveSelf ?? false);
        Usable = other.Usable;
        DiceNumber = other.DiceNumber;
    }

    public void HalfUsedMode() => UsedHalfObject?.SetActive(true);

    /// <summary>Used up; a blank face stays blank, since a shade over no face reads as a dark hole.</summary>
    public void FullUsedMode()
    {
        UsedFullObject?.SetActive(DiceNumber is not null);
        Usable = false;
    }

    public void UnusableMode()
    {
        UnusableObject?.SetActive(true);
        Usable = false;
    }

    /// <summary>Whether the half-used look is on.</summary>
    public bool IsHalfUsed => UsedHalfObject?.ActiveSelf ?? false;

    /// <summary>Whether the fully used look is on.</summary>
    public bool IsFullUsed => UsedFullObject?.ActiveSelf ?? false;
}
