using Tessaroo.Engine.Tweening;

namespace Tessaroo.Engine.Animation;

/// <summary>At <see cref="Time"/> seconds the property is <see cref="Value"/>, reached from the key before with <see cref="Ease"/>.</summary>
public sealed record FigureKeyData(float Time, float Value, Ease Ease);
