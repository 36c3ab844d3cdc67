"""One module per group of pictures; each has pictures() yielding (path under resources/art, Doc or text)."""
