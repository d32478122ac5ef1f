namespace ArenaBrawl.Backend;

/// <summary>The development back end's entry point: <c>dotnet run --project src/Backend -- [--urls URL] [--db FILE]</c>.</summary>
public static class Program
{
    /// <summary>Serves until stopped (Ctrl+C); 2 for a bad command line.</summary>
    public static async Task<int> Main(string[] args)
    {
        var options = BackendOptions.Parse(args);
        if (options.Error is { } error)
        {
#pragma warning disable RS0030 // a service has no game world: its bad command line is told on standard error
            await Console.Error.WriteLineAsync("error: " + error);
#pragma warning restore RS0030
            return 2;
        }
        await using var app = BackendApp.Build(options);
        await app.RunAsync();
        return 0;
    }
}
