using System.CommandLine;
using Runemaze.Tools;
using Runemaze.Tools.Imaging;
using Runemaze.Tools.Preview;

var outDir = new Argument<string?>("OUTDIR") { Arity = ArgumentArity.ZeroOrOne, Description = "Content folder to write (default: the repository's content/)." };
var generate = new Command("generate", "Write all art, fonts, sounds and music.") { outDir };
generate.SetAction(result =>
{
    var dir = result.GetValue(outDir) ?? RepositoryPaths.ContentDir();
    ContentGenerator.WriteAll(dir);
    Console.WriteLine($"Content written to {Path.GetFullPath(dir)}");
});

var previewFile = new Argument<string>("OUT") { Description = "PNG file for a 4x preview of every sprite and tile." };
var preview = new Command("preview", "Draw every picture at 4x on one sheet.") { previewFile };
preview.SetAction(result =>
{
    var file = result.GetValue(previewFile)!;
    File.WriteAllBytes(file, PngEncoder.Encode(PreviewSheet.Compose(ContentGenerator.Pictures())));
    Console.WriteLine($"Preview written to {Path.GetFullPath(file)}");
});

var levelsDir = new Argument<string?>("CONTENT_DIR") { Arity = ArgumentArity.ZeroOrOne, Description = "Content folder whose levels/ to write (default: the repository's content/)." };
var levels = new Command("levels", "Write the shipped level maps from their text-art sources.") { levelsDir };
levels.SetAction(result => LevelsCommand.Run(result.GetValue(levelsDir) ?? RepositoryPaths.ContentDir()));

var projectDir = new Argument<string?>("CONTENT_DIR") { Arity = ArgumentArity.ZeroOrOne, Description = "Folder to write the Tiled project and object types file into (default: the repository's content/)." };
var tiledProject = new Command("tiled-project", "Write the Tiled project and object types file from the game's object classes.") { projectDir };
tiledProject.SetAction(result => Runemaze.Tools.Tiled.TiledProjectCommand.Run(result.GetValue(projectDir) ?? RepositoryPaths.ContentDir()));

var page = new Argument<string?>("PAGE") { Arity = ArgumentArity.ZeroOrOne, Description = "Markdown file holding the difficulty markers (default: the repository's docs/difficulty.md)." };
var seeds = new Option<int>("--seeds") { Description = "Runs per level, from seed 1 up (default 8).", DefaultValueFactory = _ => 8 };
var difficulty = new Command("difficulty", "Let the built-in player try every shipped level from several seeds and write its deaths per level to the difficulty page.") { page, seeds };
difficulty.SetAction(result => DifficultyCommand.Run(result.GetValue(page) ?? RepositoryPaths.DifficultyPage(), result.GetValue(seeds)));

var root = new RootCommand("Runemaze content generators.") { generate, preview, levels, tiledProject, difficulty };
return root.Parse(args).Invoke();
