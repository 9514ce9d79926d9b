using System.Reflection;
using BenchmarkDotNet.Running;

// This assembly's benchmarks; the local server's own Program class is visible here too.
BenchmarkSwitcher.FromAssembly(Assembly.GetExecutingAssembly()).Run(args);
