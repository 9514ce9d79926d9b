namespace Backgammon.Content.LiveContent;

/// <summary>The content key a local install ships with; any other deployment sets its own on both sides.</summary>
public static class ContentKey
{
    public const string LocalDefault = "Bk7#Qz2!Lm9$Tr4X";
}
