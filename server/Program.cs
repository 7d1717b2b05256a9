/*
 * Stores one remote setting when the first argument is exactly "set"; otherwise runs the web
 * service until shutdown, returning StoreStartException's exit code if start fails.
 */
using Deadrows.Server;

if (args.Length > 0 && args[0] == "set")
{
    var configuration = new ConfigurationBuilder().AddEnvironmentVariables().Build();
    return await SetCommand.RunAsync(args[1..], ServiceSettings.From(configuration), Console.Out, Console.Error);
}

try
{
    await using var app = await ServiceHost.CreateAsync(args);
    await app.RunAsync();
    return 0;
}
catch (StoreStartException exception)
{
    Console.Error.WriteLine(exception.Message);
    return exception.ExitCode;
}
