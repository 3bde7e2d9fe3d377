/*
 * Reports a step's failure, whose message ScriptRunner prints without a stack trace.
 */
namespace Vestrel.Autoplay;

public sealed class StepFailedException(string message) : Exception(message);
