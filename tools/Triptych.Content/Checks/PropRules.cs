using Triptych.Game.Presentation.Scenery;

namespace Triptych.Content.Checks;

/// <summary>A prop that follows the story must name variables that the story has, or it never shows, or never leaves.</summary>
public static class PropRules
{
    /// <summary>Every problem with a prop's conditions, given the variables that the book's story declares.</summary>
    public static IEnumerable<string> Check(string when, IReadOnlySet<string> variables)
    {
        List<(string Variable, string Value, bool Equal)> conditions;
        try
        {
            conditions = [.. StoryProp.Conditions(when)];
        }
        catch (FormatException fault)
        {
            return [fault.Message];
        }

        return conditions.Count == 0 ? [$"a prop has no condition in '{when}'"]
            : conditions.Where(condition => !variables.Contains(condition.Variable)).Select(condition => $"a prop waits for {condition.Variable}, which the story does not declare");
    }
}
