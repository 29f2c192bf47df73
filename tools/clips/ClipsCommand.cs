using System.CommandLine;

namespace Vantolo.Tools;

/// <summary>The "clips" command: plays the tutorial's examples on the real board and records them to content/clips.</summary>
internal static class ClipsCommand
{
    private const string OutputFolder = "content/clips";

    public static Command Create()
    {
        var command = new Command("clips", "Record the tutorial's clips from the real board.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        if (!Directory.Exists(Path.GetDirectoryName(OutputFolder)))
        {
            Console.Error.WriteLine("There is no content folder here. Run this from the root of the repository.");
            return 1;
        }

        Directory.CreateDirectory(OutputFolder);
        Record("tutorial_success", Success);
        Record("tutorial_fail", Fail);
        return 0;
    }

    /// <summary>Pairs joined with no turn, one turn and two.</summary>
    private static void Success(BoardActor actor)
    {
        actor.Deal(
            "A...A",
            "B....",
            "..B..",
            "CD.DC",
            ".....");
        actor.Join(new(0, 4), new(4, 4));
        actor.Join(new(0, 3), new(2, 2));
        actor.Join(new(0, 1), new(4, 1));
    }

    /// <summary>A pair with a wall between them, and a pair that is three turns apart.</summary>
    private static void Fail(BoardActor actor)
    {
        actor.Deal(
            "..C..",
            "..C..",
            "A.D.A",
            "..E..",
            "..E..");
        actor.Refuse(new(0, 2), new(4, 2), wanted: [new(0, 2), new(2, 2)]);
        actor.Deal(
            ".....",
            "BED..",
            "D.C.C",
            "..B..",
            "..E..");
        actor.Refuse(new(0, 3), new(2, 1), wanted: [new(0, 3), new(0, 4), new(3, 4), new(3, 1), new(2, 1)]);
    }

    private static void Record(string name, Action<BoardActor> script)
    {
        using var recorder = new ClipRecorder();
        script(new BoardActor(recorder));
        var output = Path.Combine(OutputFolder, name + ".webp");
        recorder.Save(output);
        Console.WriteLine(output);
    }
}
