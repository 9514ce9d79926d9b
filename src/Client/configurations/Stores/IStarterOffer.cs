using Starter = Backgammon.Content.Configurations.Stores.Starter;

namespace Backgammon.Client.Configurations.Stores;

/// <summary>The starter offer: a normal and a great pack.</summary>
public interface IStarterOffer
{
    Starter.Pack? NormalPack { get; set; }

    Starter.Pack? GreatPack { get; set; }
}
