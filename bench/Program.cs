using BenchmarkDotNet.Running;

if (args is ["load", .. var rest])
{
    return Bench.LoadTest.Run(rest);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
