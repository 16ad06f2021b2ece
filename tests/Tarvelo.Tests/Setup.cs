using System.Runtime.CompilerServices;

namespace Tarvelo.Tests;

static class Setup
{
    // The first renderer would do this, but by then another test may be drawing a picture of its own.
    [ModuleInitializer]
    internal static void StartSkia() => SKGraphics.Init();
}
