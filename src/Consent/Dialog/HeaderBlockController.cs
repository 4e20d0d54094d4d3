/*
 * Chooses the header's layout by which of the two sprites are given, then switches that layout's
 * objects on and the rest off.
 */
namespace Pexo;

/// <summary>The logos above the terms dialog: none, the company's alone and big, or small beneath another picture.</summary>
public sealed class HeaderBlockController : Component
{
    internal Image _smallLogoImage = null!, _bigLogoImage = null!, _topImage = null!;
    internal SceneObject _headerContainer = null!, _bigCompanyLogo = null!;
    internal SceneObject _smallCompanyLogo = null!, _smallLogoExtraSpace = null!, _smallLogoTopImage = null!;

    public void Setup(Sprite? logo, Sprite? topImage)
    {
        // A top image without a logo sets neither flag, so the whole header is hidden, just as
        // with no sprites.
        bool isBig = logo != null && topImage == null, isSmall = logo != null && topImage != null;
        if (isBig)
            _bigLogoImage.Sprite = logo;
        if (isSmall)
            (_smallLogoImage.Sprite, _topImage.Sprite) = (logo, topImage);

        // Each object is set either way, so a repeated Setup leaves nothing of the earlier layout
        // showing.
        _headerContainer.SetActive(isBig || isSmall);
        _bigCompanyLogo.SetActive(isBig);
        _smallCompanyLogo.SetActive(isSmall);
        _smallLogoExtraSpace.SetActive(isSmall);
        _smallLogoTopImage.SetActive(isSmall);
    }
}
