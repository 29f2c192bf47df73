/*
 * Hands the arguments to the subcommand they name and exits with its result code.
 */
using System.CommandLine;
using Vantolo.Tools;

var root = new RootCommand("Makes Vantolo's generated content. Run it from the root of the repository.")
{
    BannersCommand.Create(),
    ClipsCommand.Create(),
    SoundsCommand.Create(),
};
return await root.Parse(args).InvokeAsync();
