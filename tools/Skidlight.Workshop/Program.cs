/*
 * Builds a command line whose subcommands boot the game headless, draw pictures, and check,
 * measure or draft levels. A command lists the option objects it takes, and its action reads their
 * values back from the ParseResult through those same objects. The picture commands go through
 * Picture and "run" goes through Run; both boot a session, use it, print its logged errors and
 * turn them into an exit code. FindRepository gives the default data folder and the place of the
 * level sources. The root command, assembled last, parses the arguments and invokes the chosen
 * action.
 */
using System.CommandLine;
using Skidlight.Engine;
using Skidlight.Workshop;

// Recursive makes the option valid after a subcommand too, though only the root lists it. Its
// value is null when not given, and the actions that need the folder then fall back to build/data.
var dataDir = new Option<DirectoryInfo?>("--data-dir")
{
    Description = "The read-only data folder; by default build/data/ of the repository.",
    Recursive = true,
};
// Commands whose action does not read the seed, such as sheet and prove, accept it without effect.
var seed = new Option<int>("--seed")
{
    Description = "Seed of the game's randomness.",
    DefaultValueFactory = _ => 1,
    Recursive = true,
};

var frames = new Option<int>("--frames")
{
    Description = "Frames to run in all; the input steps come first.",
    DefaultValueFactory = _ => 60,
};
// Each step needs its own option, and they play in the order given: --input tap:Play --input
// wait:10.
var steps = new Option<string[]>("--input")
{
    Description = "Input steps in order: tap:NAME, press:X,Y, drag:X,Y, release, wait:FRAMES.",
    AllowMultipleArgumentsPerToken = false,
};
var run = new Command("run", "Boots the game headless, plays the input steps, runs the frames, prints one line.")
{
    frames,
    steps,
};
run.SetAction(parse =>
{
    // These three kinds of exception become one error line and exit code 2, apart from the 1 that
    // Run returns when the session logged errors.
    try
    {
        return Run(parse);
    }
    catch (Exception e) when (e is ContentFormatException or FormatException or InvalidOperationException)
    {
        Console.Error.WriteLine("error: " + e.Message);
        return 2;
    }
});

// Declared ahead of the Picture calls because that function captures it; the level command lists
// the same object.
var output = new Option<FileInfo>("--out") { Description = "The PNG to write.", Required = true };
var kit = Picture("kit", "Renders a screen of the window kit to a PNG.", KitPreview.Render);
// The one picture whose session does not start the game; the others leave startGame at its default
// of true.
var sdk = Picture(
    "sdk",
    "Opens the SDK test screen, presses a few of its buttons and renders it to a PNG.",
    SdkScreenShot.Render,
    startGame: false
);
var objects = Picture(
    "objects",
    "Renders a small level with the hero and every level object to a PNG.",
    ObjectsPreview.Render
);

var hazards = Picture(
    "hazards",
    "Renders a small level with every monster and trap, some about to strike, to a PNG.",
    HazardsPreview.Render
);

var shotsFolder = new Argument<DirectoryInfo>("DIR") { Description = "The folder to write the pictures into." };
var shots = new Command("shots", "Plays through the screens built so far and writes a PNG of each, in each language.")
{
    shotsFolder,
};
shots.SetAction(parse =>
{
    // The repository is searched for only when no data folder was given, since ?? skips its right
    // side otherwise.
    var folder = parse.GetValue(dataDir)?.FullName ?? Path.Combine(FindRepository(), "build", "data");
    var target = parse.GetValue(shotsFolder)!;
    // Create also makes missing parent folders and accepts a folder that exists. The road is then
    // written once for each language.
    target.Create();
    foreach (var language in Skidlight.Game.LaunchOptions.Languages)
    foreach (var file in RoadShots.Write(folder, language, target.FullName))
        Console.WriteLine(file);
    return 0;
});

var number = new Option<int>("--number") { Description = "The level.", DefaultValueFactory = _ => 1 };
var levelShot = new Command("level", "Renders a numbered level, faded in, to a PNG.") { output, number };
levelShot.SetAction(parse =>
{
    var folder = parse.GetValue(dataDir)?.FullName ?? Path.Combine(FindRepository(), "build", "data");
    using var session = new Session(folder, parse.GetValue(seed));
    var picture = LevelPreview.Render(session, parse.GetValue(number), 540, 960);
    // The picture is written before the errors are looked at, so a level that logged some still
    // leaves a PNG to inspect, while the command returns 1.
    File.WriteAllBytes(parse.GetValue(output)!.FullName, ImageCodec.EncodePng(picture));
    foreach (var error in session.Errors)
        Console.Error.WriteLine("error: " + error);
    return session.Errors.Count == 0 ? 0 : 1;
});

var saveFolder = new Argument<DirectoryInfo>("DIR") { Description = "The persistent folder that holds the save." };
var recordCommand = new Command(
    "record",
    "Boots the game on a persistent folder and prints the player record that it kept."
)
{
    saveFolder,
};
// The exit code is the report's own: 0, or 1 when the game did not reach the hub. Both arguments
// are plain strings, data folder first, so the compiler would not notice a swap.
recordCommand.SetAction(parse =>
    RecordReport.Print(
        parse.GetValue(dataDir)?.FullName ?? Path.Combine(FindRepository(), "build", "data"),
        parse.GetValue(saveFolder)!.FullName
    )
);

// Several numbers may follow one option, as in --level 3 7 12.
var only = new Option<int[]>("--level")
{
    Description = "Prove only these levels.",
    AllowMultipleArgumentsPerToken = true,
};
var prove = new Command(
    "prove",
    "Replays every level's stored solution in the headless game through the pointer; names each level that fails."
)
{
    only,
};
prove.SetAction(parse =>
{
    // Needed even when --data-dir is given, because the proof takes the repository as well as the
    // data folder.
    var repository = FindRepository();
    var folder = parse.GetValue(dataDir)?.FullName ?? Path.Combine(repository, "build", "data");
    return Skidlight.Workshop.Campaign.ProveCommand.Run(folder, repository, parse.GetValue(only) ?? [], Console.Out);
});

// OneOrMore has the parser refuse a call without a file, so the loop in the action has at least
// one to measure.
var levelFiles = new Argument<FileInfo[]>("FILE") { Description = "Level sources.", Arity = ArgumentArity.OneOrMore };
var store = new Option<bool>("--store")
{
    Description = "Write the model's full solution into each source that stores none.",
};
var measure = new Command(
    "measure",
    "Solves levels in the sliding model and prints their figures: swipes, dead ends, stars off the shortest route."
)
{
    levelFiles,
    store,
};
measure.SetAction(parse =>
{
    // Once set to 1 it stays so: the loop goes on through the remaining files, and a good level
    // after a bad one does not clear it.
    var code = 0;
    foreach (var file in parse.GetValue(levelFiles)!)
    {
        var text = File.ReadAllText(file.FullName);
        var source = Skidlight.Workshop.Campaign.LevelFiles.Read(file.Name, text);
        var figures = Skidlight.Workshop.Campaign.LevelMeasure.Of(file.Name, source);
        Console.WriteLine(figures);
        // One of the three is enough to fail a level: a negative Full, a dead end or a NearStart
        // entry.
        if (figures.Full < 0 || figures.DeadEnds.Count > 0 || figures.NearStart.Count > 0)
            code = 1;
        // Writes only where the source stores no solution and the model has one, so a stored
        // solution is kept. The verdict above plays no part: a level with dead ends can still be
        // given its solution.
        if (parse.GetValue(store) && source.Solution.Length == 0 && figures.FullSolution is { } swipes)
        {
            File.WriteAllText(file.FullName, Skidlight.Workshop.Campaign.LevelMeasure.WithSolution(text, swipes));
            Console.WriteLine("  stored: " + swipes);
        }
    }
    return code;
});

var family = new Option<Skidlight.Workshop.Campaign.Family>("--family")
{
    Description = "rooms, shafts, loops, switchbacks or pockets.",
};
// Shares its name with the level command's option but is a separate object with its own default, 6
// instead of 1; each is known only to the command that lists it.
var draftNumber = new Option<int>("--number")
{
    Description = "The level number to write.",
    DefaultValueFactory = _ => 6,
};
var draftWidth = new Option<int>("--width") { DefaultValueFactory = _ => 13 };
var draftHeight = new Option<int>("--height") { DefaultValueFactory = _ => 19 };
var minSwipes = new Option<int>("--min-swipes")
{
    Description = "The fewest swipes from door to gate that the draft may have.",
    DefaultValueFactory = _ => 5,
};
var draftOut = new Option<FileInfo?>("--out") { Description = "The source to write; printed when not given." };
var draft = new Command(
    "draft",
    "Proposes a level layout of a family from the seed, sound in the model, with its figures."
)
{
    family,
    draftNumber,
    draftWidth,
    draftHeight,
    minSwipes,
    draftOut,
};
draft.SetAction(parse =>
{
    var drafter = new Skidlight.Workshop.Campaign.Drafter(
        parse.GetValue(family),
        parse.GetValue(seed),
        parse.GetValue(draftWidth),
        parse.GetValue(draftHeight)
    )
    {
        MinimumSwipes = parse.GetValue(minSwipes),
    };
    // A null draft ends the command with 1 before a file is written.
    if (drafter.Draft(parse.GetValue(draftNumber)) is not { } text)
    {
        Console.Error.WriteLine("error: no sound draft from this seed; try another.");
        return 1;
    }
    if (parse.GetValue(draftOut) is { } file)
        File.WriteAllText(file.FullName, text);
    else
        Console.Write(text);
    // The figures are measured from the finished text, read back through the same LevelFiles.Read
    // that measure uses. They go to standard output even when the source is printed there, so
    // --out is the way to get the source alone.
    Console.WriteLine(
        Skidlight.Workshop.Campaign.LevelMeasure.Of("draft", Skidlight.Workshop.Campaign.LevelFiles.Read("draft", text))
    );
    return 0;
});

var sheetFile = new Argument<FileInfo>("FILE") { Description = "The PNG to write." };
var sheet = new Command("sheet", "Draws every numbered, work, reward and server level from its grid onto one PNG.")
{
    sheetFile,
};
sheet.SetAction(parse =>
{
    // Works from the level sources alone: no session boots, and --data-dir plays no part.
    var levels = Skidlight.Workshop.Campaign.LevelFiles.Numbered(
        Skidlight.Workshop.Campaign.LevelFiles.Sources(FindRepository())
    );
    var picture = Skidlight.Workshop.Campaign.Sheet.Draw(levels);
    File.WriteAllBytes(parse.GetValue(sheetFile)!.FullName, ImageCodec.EncodePng(picture));
    Console.WriteLine($"{levels.Count} levels on a {picture.Width}x{picture.Height} sheet");
    return 0;
});

var accounts = new Option<int>("--accounts") { DefaultValueFactory = _ => 1000 };
var winRate = new Option<double>("--win-rate")
{
    Description = "The chance that an attempt is won.",
    DefaultValueFactory = _ => 0.85,
};
var economy = new Command(
    "economy",
    "Simulates ordinary accounts through the first 20 levels: energy, first upgrade, first skin."
)
{
    accounts,
    winRate,
};
economy.SetAction(parse =>
{
    var repository = FindRepository();
    // Tables and levels come from the repository's sources, not from the data folder.
    var model = new Skidlight.Workshop.Campaign.Economy(
        Path.Combine(repository, "content", "tables"),
        Skidlight.Workshop.Campaign.LevelFiles.Campaign(repository)
    );
    Console.WriteLine(
        $"aims: the cheapest upgrade at {model.Targets.Upgrade} gold, the cheapest skin at {model.Targets.Skin} gold"
    );
    Console.WriteLine(model.Run(parse.GetValue(seed), parse.GetValue(accounts), parse.GetValue(winRate)));
    return 0;
});

var bench = new Command("bench", "Measures the game's speed and memory and prints each figure beside its target.");
bench.SetAction(parse =>
{
    var repository = FindRepository();
    return BenchCommand.Run(
        parse.GetValue(dataDir)?.FullName ?? Path.Combine(repository, "build", "data"),
        repository,
        Console.Out
    );
});

var windowOnly = new Command(
    "window",
    "Opens an SDL window, shows one frame and quits: the bench's measure of a bare start."
);
windowOnly.SetAction(_ => BenchLaunch.Window());

// Further commands (screenshots, level proofs, benchmarks) join the root beside "run".
var root = new RootCommand("Skidlight's headless workshop.")
{
    dataDir,
    seed,
    run,
    kit,
    sdk,
    objects,
    hazards,
    shots,
    levelShot,
    recordCommand,
    prove,
    measure,
    draft,
    sheet,
    economy,
    MonkeyCommand.Create(dataDir, seed, FindRepository),
    bench,
    Skidlight.Workshop.Load.LoadCommand.Create(),
    windowOnly,
};
try
{
    return root.Parse(args).Invoke();
}
catch (InvalidOperationException e)
{
    // A level source at fault: its file and line lead the message.
    Console.Error.WriteLine("error: " + e.Message);
    return 2;
}

int Run(ParseResult parse)
{
    // ToList parses every step at once, so a malformed one fails before the session boots rather
    // than halfway through the play.
    var plan = (parse.GetValue(steps) ?? []).Select(InputStep.Parse).ToList();
    var folder = parse.GetValue(dataDir)?.FullName ?? Path.Combine(FindRepository(), "build", "data");
    using var session = new Session(folder, parse.GetValue(seed));
    foreach (var step in plan)
        step.Apply(session.Driver);
    // Tops the run up to the total asked for. With 60 asked and 45 already counted by the driver,
    // 15 more run; with 80 counted the difference is negative, so Max makes it 0 and nothing is
    // cut short.
    session.Driver.Run(Math.Max(0, parse.GetValue(frames) - session.Driver.Frames));
    Console.WriteLine(session.Summary("run"));
    foreach (var error in session.Errors)
        Console.Error.WriteLine("error: " + error);
    return session.Errors.Count == 0 ? 0 : 1;
}

// A command that boots a session, lets a preview play and draw it, and writes the picture.
Command Picture(string name, string description, Func<Session, int, int, Texture> render, bool startGame = true)
{
    var command = new Command(name, description) { output };
    command.SetAction(parse =>
    {
        var folder = parse.GetValue(dataDir)?.FullName ?? Path.Combine(FindRepository(), "build", "data");
        // Disposed when the action returns or throws, so the session is still alive while the
        // picture is encoded and its errors are read.
        using var session = new Session(folder, parse.GetValue(seed), startGame: startGame);
        // Every picture has the size that the level command uses too, a 9:16 portrait.
        var picture = render(session, 540, 960);
        File.WriteAllBytes(parse.GetValue(output)!.FullName, ImageCodec.EncodePng(picture));
        foreach (var error in session.Errors)
            Console.Error.WriteLine("error: " + error);
        return session.Errors.Count == 0 ? 0 : 1;
    });
    return command;
}

static string FindRepository()
{
    // Climbs from the working directory until a folder holds the solution file. Started in
    // tools/Skidlight.Workshop, it tries that folder, then tools, then the repository root; above
    // the drive's root Parent is null and the loop ends.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Skidlight.slnx")))
            return dir.FullName;
    // With no solution file on the way up, the working directory itself is returned, so callers
    // get a path and never null.
    return Directory.GetCurrentDirectory();
}
