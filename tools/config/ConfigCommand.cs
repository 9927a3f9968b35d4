using System.CommandLine;
using KestPlugin.Data.Json;
using KestPlugin.Security;
using Trefoil.Support;

namespace Trefoil.Tools.Config;

/// <summary>The subcommand that enciphers the readable build configuration beside it into the packaged one.</summary>
public static class ConfigCommand
{
    public const string Source = "tools/config/ClientConfig.json";
    public const string Target = "assets/ClientConfig.txt";

    public static Command Create()
    {
        var command = new Command("config", $"Enciphers {Source} into {Target}.");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>The text that the asset should hold, or null when the source is not a JSON object.</summary>
    public static string? Encipher()
    {
        // The key is an asset, which only a running engine can read.
        using var engine = new Harness();
        var config = JObject.OptParse(File.ReadAllText(Repository.PathOf(Source)), null);
        return config == null ? null : DESUtil.DefaultEncrypt(config.ToString());
    }

    private static int Run()
    {
        if (Encipher() is not { } text)
        {
            Console.Error.WriteLine($"{Source} is not a JSON object.");
            return 1;
        }

        File.WriteAllText(Repository.PathOf(Target), text);
        Console.WriteLine(Target);
        return 0;
    }
}
