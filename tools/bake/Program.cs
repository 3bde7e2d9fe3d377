/*
 * Reads the command line, runs one Bakery with it, and prints each failure to the error output.
 * Progress goes to the normal output, so the two can be redirected separately.
 */
using System.CommandLine;
using Vestrel.Bake;

var content = new Option<string>("--content") { Description = "The content folder.", DefaultValueFactory = _ => "content" };
var force = new Option<bool>("--force") { Description = "Bake everything again." };
// Without the option or the variable the value is null, and Bakery then works without a cache.
var cache = new Option<string?>("--cache")
{
    Description = "A folder of results shared between checkouts (default: $TESSAVEL_BAKE_CACHE).",
    DefaultValueFactory = _ => Environment.GetEnvironmentVariable("TESSAVEL_BAKE_CACHE"),
};

var command = new RootCommand("Turns the drawings and scores of the content folder into pictures and sounds.") { content, cache, force };
command.SetAction(line =>
{
    var bakery = new Bakery(line.GetRequiredValue(content), line.InvocationConfiguration.Output)
    {
        CacheFolder = line.GetValue(cache),
        Force = line.GetValue(force),
    };
    var failures = bakery.Run().Failures;
    foreach (var failure in failures)
    {
        line.InvocationConfiguration.Error.WriteLine(failure);
    }

    // One failed source is enough for exit code 1, even if the others were baked.
    return failures.Count == 0 ? 0 : 1;
});

return command.Parse(args).Invoke();
