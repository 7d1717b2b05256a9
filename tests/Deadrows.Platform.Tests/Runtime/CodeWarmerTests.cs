namespace Deadrows.Platform.Tests.Runtime;

/// <summary>The background compile gets through assemblies full of generic, abstract and odd members, once per process.</summary>
public sealed class CodeWarmerTests
{
    [Fact]
    public async Task Compiling_the_engine_the_physics_library_and_these_tests_ends_without_a_fault_and_runs_once()
    {
        var first = CodeWarmer.InBackground(typeof(CodeWarmerTests).Assembly);
        var again = CodeWarmer.InBackground();

        Assert.Same(first, again);
        await first.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(first.IsCompletedSuccessfully);
    }
}
