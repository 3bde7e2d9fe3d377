using Vestrel.Bench;

// Every trial is a process of its own, so that none profits from what another has loaded or compiled.
var untimed = args.Contains(Trial.Untimed);
switch (args.Where(argument => argument != Trial.Untimed).ToArray())
{
    case []:
        return Benchmark.Run(untimed);
    case [Trial.EmptyWindow]:
        Baseline.ShowEmptyWindow();
        return 0;
    case [Trial.OnePicture]:
        Baseline.DrawOnePicture();
        return 0;
    case [Trial.Launch, var dataFolder]:
        return MeasuredGame.Launch(dataFolder) ? 0 : 1;
    case [var script, var dataFolder]:
        return MeasuredGame.Play(script, dataFolder, untimed) ? 0 : 1;
    default:
        Terminal.Error.WriteLine(
            $"Usage: tools/bench/run [{Trial.Untimed}] [SCRIPT DATA_FOLDER], where SCRIPT is a name from tools/bench/scripts. {Trial.Untimed} plays "
            + "every trial once, as fast as it goes, to check that it still runs.");
        return 2;
}
