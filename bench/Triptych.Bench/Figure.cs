namespace Triptych.Bench;

/// <summary>One measured figure beside the target that it should reach.</summary>
internal sealed record Figure(string What, string Measured, string Target, bool Met)
{
    /// <summary>A figure that should not exceed its target.</summary>
    public static Figure AtMost(string what, double measured, double target, string unit) =>
        new(what, $"{measured:G3} {unit}", $"{target} {unit}", measured <= target);

    public override string ToString() => $"{What,-56} {Measured,-30} target {Target,-28} {(Met ? "met" : "MISSED")}";
}
