namespace Runemaze.Game;

/// <summary>The tutorial manager with its task line, dialog and continue button.</summary>
public sealed record TutorialParts(TutorialManager Manager);
