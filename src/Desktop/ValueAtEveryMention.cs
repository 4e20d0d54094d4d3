using System.CommandLine;
using System.CommandLine.Parsing;

namespace Rumblock.Desktop;

/// <summary>Refuses an option that is mentioned without its value.</summary>
static class ValueAtEveryMention
{
    public static TOption NeedsItsValueEachTime<TOption>(this TOption option) where TOption : Option
    {
        option.Validators.Add(result =>
        {
            // The parser counts the values of all mentions together, so "--size 540x960 --size" has its one value,
            // and it takes the option that follows a bare mention as its value, so "--data-dir --size" would name a folder.
            if (result.IdentifierTokenCount > result.Tokens.Count || result.Tokens.Any(token => IsOptionName(result, token.Value)))
                result.AddError($"Required argument missing for option: '{option.Name}'.");
        });
        return option;
    }

    static bool IsOptionName(OptionResult result, string text) =>
        result.Parent is CommandResult { Command: var command } && command.Options.Any(option => option.Name == text || option.Aliases.Contains(text));
}
