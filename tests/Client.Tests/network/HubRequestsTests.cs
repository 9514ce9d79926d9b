/*
 * Calls each IGameServer method through HubRequests and checks that it hands exactly one matching
 * Request to the given callback.
 */
using Backgammon.Client.Network;
using Backgammon.Protocol.Hub;

namespace Backgammon.Client.Tests.Network;

public sealed class HubRequestsTests
{
    /// <summary>
    /// Names come from reflection, so a method added to the interface is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> ServerMethodNames() => [.. typeof(IGameServer).GetMethods().Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(ServerMethodNames))]
    public void A_call_becomes_one_request_named_after_the_method_carrying_its_record_or_none(string name)
    {
        var method = typeof(IGameServer).GetMethod(name)!;
        // Null for a method without parameters; SingleOrDefault throws if there are two or more.
        var argument = method.GetParameters().SingleOrDefault() is { } parameter ? Activator.CreateInstance(parameter.ParameterType) : null;
        var sent = new List<Request>();

        var task = (Task)method.Invoke(HubRequests.Through(sent.Add), argument is null ? [] : [argument])!;

        Assert.True(task.IsCompletedSuccessfully);
        var request = Assert.Single(sent);
        Assert.Equal(name, request.Method);
        // Compares references: the very record passed in, or null when there was none.
        Assert.Same(argument, request.Argument);
    }

}
