using System.Text.Json;
using Triptych.Engine.Assets;
using Triptych.Game.Presentation.Scenery;

namespace Triptych.Content.Checks;

/// <summary>A prop that follows the story must name variables that the story has, or it never shows, or never leaves.</summary>
public static class PropRules
{
    /// <summary>
    /// Every problem with the props of a place's template, given the compiled story; none when the story did not
    /// compile, since its variables are then unknown and its own mistakes are named already.
    /// </summary>
    public static IEnumerable<string> Check(TemplateData template, string? compiledStory)
    {
        if (compiledStory is null)
            return [];

        var variables = compiledStory.Split('\n').Select(row => row.Split('|')).Where(fields => fields is ["var" or "brief", _, ..]).Select(fields => fields[1]).ToHashSet();
        return template.SelfAndDescendants()
            .Select(data => data.Components.GetValueOrDefault(nameof(StoryProp))?.GetValueOrDefault(nameof(StoryProp.when)))
            .Where(when => when?.ValueKind == JsonValueKind.String)
            .SelectMany(when => Check(when!.Value.GetString()!, variables));
    }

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
