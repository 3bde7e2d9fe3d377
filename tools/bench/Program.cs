using Vestrel.Bench;

// Every trial is a process of its own, so that none profits from what another has loaded or compiled.
switch (args)
{
    case []:
        return Benchmark.Run();
    case [Trial.EmptyWindow]:
        Baseline.ShowEmptyWindow();
        return 0;
    case [Trial.OnePicture]:
        Baseline.DrawOnePicture();
        return 0;
    case [Trial.Launch, var dataFolder]:
        return MeasuredGame.Launch(dataFolder) ? 0 : 1;
    case [var script, var dataFolder]:
        return MeasuredGame.Play(script, dataFolder) ? 0 : 1;
    default:
        Terminal.Error.WriteLine("Usage: tools/bench/run [SCRIPT DATA_FOLDER], where SCRIPT is a name from tools/bench/scripts.");
        return 2;
}
