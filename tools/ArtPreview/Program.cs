/*
 * Runs the command named by the first argument and passes on its exit code, with 2 for missing
 * arguments or an unknown command.
 */
using Zeph.Tools.ArtPreview;

// Development tool: looks at the art we generate. Not part of the game.
if (args.Length == 0)
{
    Console.Error.WriteLine("""
        usage:
          ArtPreview sheet OUT.png [--scale S] [--bg RRGGBB] [--width W] PATH...   contact sheet of SVG files/folders
          ArtPreview render IN.svg OUT.png [--scale S] [--bg RRGGBB]              one picture
          ArtPreview icon IN.svg OUT.png SIZE                                    square PNG (application icon)
          ArtPreview glyphs FONT.ttf SIZE TEXT                                   glyph outlines as JSON
          ArtPreview compose SETTINGS.json OUT.png [--preset ID] [--wide yes] [--labels yes] [--crop X,Y,W,H]
                                                                  a search scene with its placements
        """);
    return 2;
}

// The command name is dropped before parsing, so Positional[0] in a command is the argument right
// after it.
var options = CommandLine.Parse(args.Skip(1).ToArray());
return args[0] switch
{
    "sheet" => ContactSheet.Run(options),
    "render" => SinglePicture.Run(options),
    "icon" => SinglePicture.RunIcon(options),
    "glyphs" => GlyphExport.Run(options),
    "compose" => SceneComposer.Run(options),
    _ => Fail($"unknown command {args[0]}"),
};

// Returns the code, so that an unknown command can be an ordinary arm of the switch above.
static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
