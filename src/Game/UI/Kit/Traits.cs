namespace GameLogic;

/// <summary>Chainable states and abilities for any node of a template.</summary>
public static class Traits
{
    private const float PressedScale = 0.95f;
    private static readonly Vector2 PressedOffset = new(0, -3);

    extension(Node node)
    {
        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Starts inactive.</summary>
        public Node Hidden()
        {
            node.SetActive(false);
            return node;
        }

        /// <summary>Colours the node's own picture or text.</summary>
        public Node Tinted(Color color)
        {
            node.GetComponent<Graphic>()?.Color = color;
            return node;
        }

        /// <summary>Gives the node a <see cref="CanvasGroup"/>.</summary>
        public Node Fading(float alpha = 1) => node.With<CanvasGroup>(group => group.Alpha = alpha);

        /// <summary>Gives the node a <see cref="GreyFilter"/>, which covers everything below it.</summary>
        public Node Greyable(bool isOn = false) => node.With<GreyFilter>(filter => filter.IsOn = isOn);

        /// <summary>Cuts off what reaches beyond the node.</summary>
        public Node Clipping() => node.With<RectMask>();

        /// <summary>Keeps turning, in degrees a second.</summary>
        public Node Spinning(float speed) => node.With<Spinner>(spinner => spinner.Speed = speed);

        /// <summary>Springs up from nothing when it is first shown.</summary>
        public Node PoppingIn() => node.With<PopIn>();

        /// <summary>Keeps floating that far up and down.</summary>
        public Node Bobbing(float reach) => node.With<Bobber>(bobber => bobber.Reach = reach);

        /// <summary>Makes the node a <see cref="Button"/> that sinks when it is pressed.</summary>
        public Node Tappable() => node.AsControl<Button>();

        /// <summary>Makes the node an <see cref="ExButton"/>, with the hint that it can be held.</summary>
        public Node Holdable() => node.AsControl<ExButton>().With<ConsecutiveClickTips>();

        /// <summary>Lets taps pass through the node and all that is below it so far.</summary>
        public Node Untouchable()
        {
            foreach (var graphic in node.GetComponentsInChildren<Graphic>())
                graphic.IsHitTarget = false;
            return node;
        }

        /// <summary>Gives the node a <see cref="ChildNodeSwitcher"/> over the children that it has so far.</summary>
        public Node Switching(int shown = 0) => node.With<ChildNodeSwitcher>(switcher =>
        {
            switcher.ChildNodes = [.. node.Children];
            switcher.ActiveChildIndex = shown;
            switcher.UpdateChildVisibility();
        });

        /// <summary>Adds a badge that follows a path of the red-dot tree; with an empty path, code sets it later.</summary>
        /// <param name="inset">How far inside the top right corner it sits.</param>
        public Node WithRedDot(string path, float inset = -8)
        {
            var badge = Kit.RedDot("Reddot").TopRight(inset, inset);
            return node.Add(badge).With<Reddot>(reddot =>
            {
                reddot.Path = path;
                reddot.ReddotFlag = badge;
            });
        }

        internal Node AsControl<T>() where T : Control, new()
        {
            (node.GetComponent<Graphic>() ?? node.AddComponent<EmptyGraph>()).IsHitTarget = true;
            return node.With<T>(control =>
            {
                control.PressedScale = PressedScale;
                control.PressedOffset = PressedOffset;
            });
        }
    }
}
