/*
 * Takes the reward and mini-game calls of the protocol and passes each to NotServed, which writes
 * a debug line and returns a completed task. The client's invocation therefore ends without an
 * error, but no push follows and no gift, bonus or dice roll is produced. Arguments are not read
 * and no login is needed.
 */
using Runtime.Network.Messages.Request.FreeBonus;
using Runtime.Network.Messages.Request.MiniGame;

namespace Backgammon.LocalServer.Hub;

/// <summary>Gift codes, reward deliveries, bonuses, the wheel of fortune and the High/Low mini-game.</summary>
internal sealed partial class GameHub
{
    /// <summary>
    /// NotServed takes the logged name from its direct caller, so a shared helper in between would
    /// log its own name instead.
    /// </summary>
    public Task CheckGiftCodeRequest(GiftCodeData giftCodeData) => NotServed();

    public Task GiftDeliveryRequest(GiftData giftData) => NotServed();

    public Task ComebackGiftDeliveryRequest() => NotServed();

    public Task ReferrerBonusDeliveryRequest() => NotServed();

    public Task ReferralBonusDeliveryRequest(ReferralPlayerData referralPlayerData) => NotServed();

    public Task SilverSpinBonusRequest(WheelOfFortuneData wheelOfFortuneData) => NotServed();

    public Task GoldenSpinBonusRequest(WheelOfFortuneData wheelOfFortuneData) => NotServed();

    public Task SilverSpinBonusCollectedNotify() => NotServed();

    public Task GoldenSpinBonusCollectedNotify() => NotServed();

    public Task HourlyBonusCollectedNotify(HourlyBonusData hourlyBonusData) => NotServed();

    public Task DailyCoinCollectedNotify() => NotServed();

    public Task RollHighLowOpponentDicesRequest() => NotServed();

    public Task RollHighLowPlayerDicesRequest(HighLowChoice highLowChoice) => NotServed();
}
