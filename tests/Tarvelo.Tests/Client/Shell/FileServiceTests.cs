/*
 * Checks how pictures are downloaded, saved and loaded again, with a temporary folder for the disk
 * and an in-memory handler for the web. Downloads report through coroutines on a scheduler that
 * the test ticks by hand, saving is awaited, and local loading answers before it returns. Widths
 * tell the pictures apart, and a null width stands for a callback without a picture.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Tarvelo.Tests.Client.Shell;

public sealed class FileServiceTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly Scheduler jobs = new();
    readonly FileService files;

    public FileServiceTests() => files = new FileService(new HttpClient(new Site()), new CoroutineProvider(jobs), new FakeTimeProvider());

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("https://example.com/banner.png", 8)]
    [InlineData("https://example.com/page.html", null)]
    [InlineData("https://example.com/gone.png", null)]
    [InlineData("file:///banner.png", null)]
    [InlineData("", null)]
    public void A_download_calls_back_once_with_a_picture_or_with_nothing(string url, int? width)
    {
        // A null entry means called with nothing, and an empty list would mean never called.
        var answers = new List<int?>();

        files.LoadImageWeb(url, image => answers.Add(image?.Width));
        jobs.Tick(0);
        // The answer must be there after two ticks, and a repeated one would add a second entry.
        jobs.Tick(0);

        Assert.Equal([width], answers);
    }

    [Fact]
    public async Task A_saved_picture_loads_again_and_is_never_overwritten()
    {
        await files.SaveImageAsync(folder["banner"], Picture(8));
        // The second picture is wider, so the 8 read back below proves that the first file was
        // kept.
        await files.SaveImageAsync(folder["banner"], Picture(16));

        var widths = new List<int?>();
        foreach (var path in new[] { folder["banner"], folder["missing"], "" })
            files.LoadImageLocalMachine(path, image => widths.Add(image?.Width));
        Assert.Equal([8, null, null], widths);
    }

    [Fact]
    public async Task A_failed_write_leaves_no_file()
    {
        // A directory in the file's place makes the write fail, and the save must end without
        // throwing.
        Directory.CreateDirectory(folder["banner"]);

        await files.SaveImageAsync(folder["banner"], Picture(8));

        // Only files are listed, so the directory itself does not count but a half-written file
        // anywhere below would.
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
    }

    static SKImage Picture(int width)
    {
        // The surface can be disposed here, since the snapshot lives on without it.
        using var surface = SKSurface.Create(new SKImageInfo(width, 4));
        surface.Canvas.Clear(SKColors.Red);
        return surface.Snapshot();
    }

    sealed class Site : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            return Task.FromResult(new HttpResponseMessage(path == "/gone.png" ? HttpStatusCode.NotFound : HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(path.EndsWith(".png") ? Picture(8).ToPng() : "<html>"u8.ToArray()),
            });
        }
    }
}
