/*
 * Publishes the game with ReadyToRun code and copies this program into the same folder, so that it
 * loads the game's precompiled assemblies.
 */
using System.Diagnostics;
using System.Reflection;

namespace Vantolo.Benchmarks;

/// <summary>The game as <c>./play</c> builds it, compiled ahead of time, with this program put beside it.</summary>
internal static class PlayersBuild
{
    /// <summary>Gives the path of this program's copy.</summary>
    public static async Task<string> PublishAsync(string folder)
    {
        var self = typeof(PlayersBuild).Assembly;
        // Single throws unless the build has stamped exactly one GameProject entry on this
        // assembly.
        var project = self.GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "GameProject").Value!;
        string[] arguments = ["publish", project, "-c", "Release", "-o", folder, "-v", "quiet", "-p:PublishReadyToRun=true"];
        using var publish = Process.Start("dotnet", arguments);
        await publish.WaitForExitAsync();
        if (publish.ExitCode != 0)
        {
            Console.WriteLine("The game could not be compiled ahead of time, so its start and first frames will be slower.");
            // Falls back to the running program, so the caller gets a usable path either way.
            return self.Location;
        }

        var copy = Path.Combine(folder, Path.GetFileName(self.Location));
        File.Copy(self.Location, copy);
        File.Copy(typeof(Assert).Assembly.Location, Path.Combine(folder, Path.GetFileName(typeof(Assert).Assembly.Location)));
        // The dotnet host looks for this file under the program's own name, so the game's is
        // copied and renamed.
        File.Copy(Path.Combine(folder, "Vantolo.runtimeconfig.json"), Path.ChangeExtension(copy, "runtimeconfig.json"));
        return copy;
    }
}
