namespace Runtime.Network.Messages.DataModels.VirtualItems;

/// <summary>Kind of skin.</summary>
public enum Category
{
    Dice = 0,
    Cup = 1,
}
