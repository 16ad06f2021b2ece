using Tarvelo.Tests.Desktop;

namespace Tarvelo.Tests;

/// <summary>The tests' own entry, for what a test must run in a process of its own under options of another program's.</summary>
static class Program
{
    static int Main(string[] arguments)
    {
        switch (arguments)
        {
            case ["garbage"]:
                RuntimeOptionsTests.MakeGarbage();
                return 0;
            case ["abandon", var folder]:
                SingleInstanceTests.ListenAndEndAbruptly(folder);
                return 0;
            default:
                return 2;
        }
    }
}
