namespace Nightfray.Game.Interface;

/// <summary>What every interface element offers: made once with a depth, then only shown and hidden.</summary>
public interface IVisualComponent
{
    void Init(int zIndex);

    void Show();

    void Hide();

    void Destruct();

    void SetActive(bool value);

    bool IsInit();
}
