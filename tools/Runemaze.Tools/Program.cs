/*
 * Parses the command line and runs one of the subcommands generate, preview, levels, difficulty
 * and endless. Each block declares arguments and options, then a command, then the action that
 * reads the parsed values and calls the class doing the work. The root command at the end gathers
 * them, and the result of the chosen action becomes the exit code. Paths left out fall back to
 * RepositoryPaths, which searches upward from the program's folder for the solution file and
 * throws if there is none.
 */
using System.CommandLine;
using Runemaze.Tools;
using Runemaze.Tools.Imaging;
using Runemaze.Tools.Preview;

var outDir = new Argument<string?>("OUTDIR") { Arity = ArgumentArity.ZeroOrOne, Description = "Content folder to write (default: the repository's content/)." };
var generate = new Command("generate", "Write all art, fonts, sounds and music.") { outDir };
generate.SetAction(result =>
{
    // The repository is searched only when OUTDIR is missing, so an explicit folder also works
    // outside it.
    var dir = result.GetValue(outDir) ?? RepositoryPaths.ContentDir();
    ContentGenerator.WriteAll(dir);
    Console.WriteLine($"Content written to {Path.GetFullPath(dir)}");
});

var previewFile = new Argument<string>("OUT") { Description = "PNG file for a 4x preview of every sprite and tile." };
var preview = new Command("preview", "Draw every picture at 4x on one sheet.") { previewFile };
preview.SetAction(result =>
{
    // The argument is required, so the parser reports a missing OUT before this action runs and
    // the value is not null here.
    var file = result.GetValue(previewFile)!;
    File.WriteAllBytes(file, PngEncoder.Encode(PreviewSheet.Compose(ContentGenerator.Pictures())));
    Console.WriteLine($"Preview written to {Path.GetFullPath(file)}");
});

var levelsDir = new Argument<string?>("CONTENT_DIR") { Arity = ArgumentArity.ZeroOrOne, Description = "Content folder whose levels/ to write (default: the repository's content/)." };
var levels = new Command("levels", "Write the shipped level maps from their text-art sources.") { levelsDir };
levels.SetAction(result => LevelsCommand.Run(result.GetValue(levelsDir) ?? RepositoryPaths.ContentDir()));

var page = new Argument<string?>("PAGE") { Arity = ArgumentArity.ZeroOrOne, Description = "Markdown file holding the difficulty markers (default: the repository's docs/difficulty.md)." };
// The value is a count, not a seed: --seeds 3 plays seeds 1, 2 and 3.
var seeds = new Option<int>("--seeds") { Description = "Runs per level, from seed 1 up (default 8).", DefaultValueFactory = _ => 8 };
var difficulty = new Command("difficulty", "Let the built-in player try every shipped level from several seeds and write its deaths per level to the difficulty page.") { page, seeds };
var endlessTable = new Option<bool>("--endless") { Description = "Measure the endless dungeon instead: its levels made to --depths, one more run of the built-in player per level and seed." };
var depths = new Option<int>("--depths") { Description = "Depths of the endless dungeon to measure (default 20).", DefaultValueFactory = _ => 20 };
difficulty.Options.Add(endlessTable);
difficulty.Options.Add(depths);
// --depths is read only together with --endless. DifficultyCommand takes its content from the
// repository even when PAGE names another file, and it returns 1 if a single run is not won,
// although the table has been written by then.
difficulty.SetAction(result => result.GetValue(endlessTable)
    ? EndlessDifficultyCommand.Run(result.GetValue(page) ?? RepositoryPaths.DifficultyPage(), result.GetValue(seeds), result.GetValue(depths))
    : DifficultyCommand.Run(result.GetValue(page) ?? RepositoryPaths.DifficultyPage(), result.GetValue(seeds)));

var endlessLevels = new Option<int>("--levels") { Description = "Levels to make (default 2000): seeds from 1, depths 1 to 20 in turn.", DefaultValueFactory = _ => 2000 };
var endless = new Command("endless", "Make levels of the endless dungeon as the game does and check each: no failed level check, won by the built-in player, drawn the same twice.") { endlessLevels };
endless.SetAction(result => EndlessCheckCommand.Run(result.GetValue(endlessLevels)));

var root = new RootCommand("Runemaze content generators.") { generate, preview, levels, difficulty, endless };
return root.Parse(args).Invoke();
