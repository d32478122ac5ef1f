using ArenaBrawl.Backend;

// The development back end: `dotnet run --project src/Backend -- [--urls URL] [--db FILE]`.
var options = BackendOptions.Parse(args);
if (options.Error is { } error)
{
    await Console.Error.WriteLineAsync("error: " + error);
    return 2;
}
await using var app = BackendApp.Build(options);
await app.RunAsync();
return 0;
