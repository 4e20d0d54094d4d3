namespace Pexo;

/// <summary>The Hindi main text. The company's name has a label of its own, since a legacy font has no Latin letters.</summary>
public sealed class HindiBlockController : Component
{
    internal SceneObject shortCompanyNameBlock = null!, longCompanyNameBlock = null!;
    internal Label shortCompanyNameTextView = null!, longCompanyNameTextView = null!;

    public void SetCompanyName(string companyName)
    {
        bool isLong = companyName.Length >= UserConsentLanguage.LongCompanyName;
        shortCompanyNameBlock.SetActive(!isLong);
        longCompanyNameBlock.SetActive(isLong);
        (isLong ? longCompanyNameTextView : shortCompanyNameTextView).Text = companyName;
    }
}
