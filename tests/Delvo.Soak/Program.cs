using Delvo.Soak;

// soak (kills|monkey|bad-files|all) [--brief] [--seed N] [--count N] [--lanes N]
// and the internal roles that the kills soak starts as child processes.
return args.FirstOrDefault() switch
{
    KillChild.Role => KillChild.Run(args[1..]),
    LockHolder.Role => LockHolder.Run(args[1..]),
    _ => Soaks.Run(args),
};
