namespace Triptych.Bench;

/// <summary>One measured figure beside the goal that it should reach.</summary>
internal sealed record Figure(string What, string Measured, string Goal, bool Reached)
{
    public override string ToString() => $"{What,-52} {Measured,18}   goal {Goal,-18} {(Reached ? "reached" : "MISSED")}";
}
