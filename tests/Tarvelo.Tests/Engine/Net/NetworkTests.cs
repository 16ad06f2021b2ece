using Tarvelo.Engine.Net;

namespace Tarvelo.Tests.Engine.Net;

public sealed class NetworkTests
{
    // Nothing listens on that port: a rehearsal that went out would end in a connection error.
    [Fact]
    public async Task A_rehearsed_request_goes_through_the_real_handlers_to_an_answer_in_memory()
    {
        var outcome = await Network.RehearseAsync(message =>
        {
            message.Content = new StringContent("{}");
            message.Headers.Authorization = new("Bearer", "-");
        });

        Assert.Equal((TransportResult.Success, 200, "{}"), (outcome.Result, outcome.Status, outcome.Text));
    }
}
