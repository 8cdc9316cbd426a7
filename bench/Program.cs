/*
 * Picks a run by the first argument and returns its result as exit code, leaving other arguments
 * to BenchmarkDotNet; "load reads" and "load attacks" must be matched before plain "load", which
 * would catch them too.
 */
using BenchmarkDotNet.Running;

if (args is ["load", "reads" or "attacks", ..])
{
    return Bench.ReadAndAttackRuns.Run(args[1..]);
}

if (args is ["orders", .. var seconds])
{
    return Bench.PaymentOrderFloodRun.Run(seconds);
}

if (args is ["integrity", .. var counts])
{
    return Bench.IntegrityCheckRun.Run(counts);
}

if (args is ["frame-split", .. var frameArgs])
{
    return Bench.FrameSplitRun.Run(frameArgs);
}

if (args is ["load", .. var rest])
{
    return Bench.LoadTest.Run(rest);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
