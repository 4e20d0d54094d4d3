using System.CommandLine;

namespace Rumblock.Desktop;

/// <summary>Refuses an option that is mentioned without its value, though another mention gave one.</summary>
static class ValueAtEveryMention
{
    public static TOption NeedsItsValueEachTime<TOption>(this TOption option) where TOption : Option
    {
        // The parser counts the values of all mentions together, so "--size 540x960 --size" has its one value.
        option.Validators.Add(result =>
        {
            if (result.IdentifierTokenCount > result.Tokens.Count)
                result.AddError($"Required argument missing for option: '{option.Name}'.");
        });
        return option;
    }
}
