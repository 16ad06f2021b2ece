using Tarvelo.Tests.Desktop;

namespace Tarvelo.Tests;

/// <summary>The tests' own entry, for what a test must run in a process of its own under options of another program's.</summary>
static class Program
{
    static int Main(string[] arguments)
    {
        if (arguments is not ["garbage"])
            return 2;

        RuntimeOptionsTests.MakeGarbage();
        return 0;
    }
}
