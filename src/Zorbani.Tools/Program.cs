/*
 * Picks a command by the first argument and hands it the remaining ones; the number it returns
 * becomes the process's exit code. The two arms matched by a Command constant are entry points for
 * child processes and are absent from the usage text: crash-saves, for one, launches CrashChild by
 * that constant.
 */
using Zorbani.Tools.Authoring;

// With no arguments the value is null, which falls to the last arm, so args[1..] is only evaluated
// when a first argument exists.
return args.FirstOrDefault() switch
{
    "design-tables" => DesignTablesCommand.Run(args[1..]),
    "balance" => Zorbani.Tools.Balance.BalanceCommand.Run(args[1..]),
    "fuzz-saves" => Zorbani.Tools.Reliability.FuzzSavesCommand.Run(args[1..]),
    Zorbani.Tools.Reliability.FuzzWorker.Command => Zorbani.Tools.Reliability.FuzzWorker.RunInChild(args[1..]),
    "crash-saves" => Zorbani.Tools.Reliability.CrashSavesCommand.Run(args[1..]),
    Zorbani.Tools.Reliability.CrashChild.Command => Zorbani.Tools.Reliability.CrashChild.Run(args[1..]),
    _ => Usage(),
};

// Returns 2, as crash-saves and fuzz-saves do for bad options, which keeps it apart from their 1
// for a failed check.
static int Usage()
{
    Console.Error.WriteLine("usage: Zorbani.Tools <command> [options]");
    Console.Error.WriteLine("  design-tables [OUT]   write the design tables asset (default src/Zorbani.Game/data/design-tables.json)");
    Console.Error.WriteLine("  design-tables --from FOLDER [OUT]   write it from spreadsheet files, one NAME.csv per table");
    Console.Error.WriteLine("  design-tables --to FOLDER   write the shipped tables out as those files");
    Console.Error.WriteLine("  balance [--rhythm casual|engaged|continuous|all] [--days N] [--tables FILE] [--rest-ad] [--plot FILE.svg] [--sessions FOLDER]");
    Console.Error.WriteLine("          play the rules with the greedy bot in sessions of the rhythm and report the milestones and the pacing");
    Console.Error.WriteLine("  fuzz-saves [--cases N] [--seed S] [--workers W]   start the game on N damaged save records");
    Console.Error.WriteLine("  crash-saves [--kills N]   kill a saving process N times and check what it left");
    return 2;
}
