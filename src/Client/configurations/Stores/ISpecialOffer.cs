using Special = Backgammon.Content.Configurations.Stores.Special;

namespace Backgammon.Client.Configurations.Stores;

/// <summary>A general or occasion offer: one coin pack.</summary>
public interface ISpecialOffer
{
    Special.Pack Pack { get; set; }
}
