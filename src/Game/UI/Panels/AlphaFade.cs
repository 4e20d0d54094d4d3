namespace Game;

static class AlphaFade
{
    /// <param name="fadeTime">Unscaled seconds for an alpha change of 1; 0 jumps to the end.</param>
    /// <param name="step">What to wait for between steps.</param>
    public static IEnumerator<Wait> Run(IFadeable target, float from, float to, float fadeTime, Wait step)
    {
        for (float alpha = from; fadeTime > 0 && alpha != to;)
        {
            target.Alpha = alpha = Maths.MoveTowards(alpha, to, Time.UnscaledDelta / fadeTime);
            yield return step;
        }
        target.Alpha = to;
    }
}
