namespace BrassLine.Engine.Animation;

/// <summary>A condition with the slot of the parameter it tests, -1 when the controller has none by that name.</summary>
internal readonly record struct ConditionRow(int Parameter, AnimatorCondition Condition);
