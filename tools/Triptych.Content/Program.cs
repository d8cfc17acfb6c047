/*
 * Hands the arguments after the first word to the command it names, whose result becomes the exit
 * code. No arguments or an unknown command raise the same ContentException as faulty content, so
 * both end as one error line and exit code 1.
 */
using Triptych.Content;
using Triptych.Content.Commands;

const string Usage = """
    build  [--content content] [--out artifacts/content]
    sheets [--content content] [--out artifacts/sheets]
    render OUT.png [--width 900] [--bg COLOUR] [--crop x,y,w,h] [--t 0] A.svg B.svg:variant ...
    sheet  OUT.png [--columns 4] [--cell 400] [--bg COLOUR] [--crop x,y,w,h] [--t 0] A.svg B.svg+C.svg:variant ...
    """;

try
{
    return args switch
    {
        ["build", .. var rest] => BuildCommand.Run(rest),
        ["sheets", .. var rest] => SheetsCommand.Run(rest),
        ["render", .. var rest] => PreviewCommands.Render(rest),
        ["sheet", .. var rest] => PreviewCommands.Sheet(rest),
        _ => throw new ContentException($"expected one of\n{Usage}"),
    };
}
catch (ContentException fault)
{
    Console.Error.WriteLine($"error: {fault.Message}");
    return 1;
}
