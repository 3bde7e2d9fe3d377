namespace Vestrel.Core;

/// <summary>Marks a component whose set-up a content tool should check.</summary>
public interface IValidator;
