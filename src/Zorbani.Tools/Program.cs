using Zorbani.Tools.Authoring;

return args.FirstOrDefault() switch
{
    "design-tables" => DesignTablesCommand.Run(args[1..]),
    "balance" => Zorbani.Tools.Balance.BalanceCommand.Run(args[1..]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Zorbani.Tools <command> [options]");
    Console.Error.WriteLine("  design-tables [OUT]   write the design tables asset (default src/Zorbani.Game/data/design-tables.json)");
    return 2;
}
