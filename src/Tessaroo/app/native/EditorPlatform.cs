namespace Corvane;

/// <summary>The platform of the editing tools; it changes nothing of the base.</summary>
public class EditorPlatform : BasePlatform;
