/*
 * Names SessionStateController as what this task instantiates, with weight 1.
 */
namespace Vestrel.Folivar.Session;

internal sealed class SessionTask() : InstantiationTask("Session Task", weight: 1, nameof(SessionStateController));
