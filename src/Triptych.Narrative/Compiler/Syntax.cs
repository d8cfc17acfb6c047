using Triptych.Narrative.Code;

namespace Triptych.Narrative.Compiler;

internal abstract record Expression;

internal sealed record Literal(Value Value) : Expression;

/// <summary>A variable, a constant or a cue's parameter.</summary>
internal sealed record Name(string Text) : Expression;

/// <summary><c>next(name)</c>: the value that a variable will have at the next line.</summary>
internal sealed record Upcoming(Name Name) : Expression;

internal sealed record Binary(Op Op, Expression Left, Expression Right) : Expression;

/// <summary>One item of a comma-separated list in brackets.</summary>
internal abstract record Direction;

internal sealed record Assignment(Name Target, Expression Value) : Direction;

internal sealed record CueCall(string Cue, IReadOnlyList<Expression> Arguments) : Direction;

/// <summary><c>if condition</c> among a choice's directions: the choice is offered only when it holds.</summary>
internal sealed record Guard(Expression Condition) : Direction;

/// <summary>A cue or a role: directions on its own line, then the block under it.</summary>
internal sealed record Cue(SourceLine Line, IReadOnlyList<string> Parameters, IReadOnlyList<Direction> Directions);
