using System.Numerics;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>
/// What a text command draws: its runs, and the directions of the text's baseline (<see cref="Right"/>) and of its
/// glyphs' downward edge (<see cref="Down"/>), as unit vectors of the command's space. On the screen,
/// <see cref="RotationDegrees"/> is the clockwise turn of the baseline, for drawing each run turned about its
/// position. The runs belong to the label and are refilled by the next build.
/// </summary>
public readonly record struct UiTextDraw(IReadOnlyList<UiTextRun> Runs, Vector3 Right, Vector3 Down, float RotationDegrees);
